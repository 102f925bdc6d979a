using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Tutorial.Data;

/// <summary>The tutorial steps of the main quest chain, each naming the container that carries it.</summary>
public sealed class TutorialStepsData
{
    [JsonProperty] private List<TutorialStepData> _steps = [];

    private TutorialStepsData() { }

    public TutorialStepsData(params TutorialStepData[] steps) => _steps = [.. steps];

    public IReadOnlyList<TutorialStepData> Steps => _steps;
}
