using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Quests.Data;
using Brindlewick.Saltmere.Tutorial.Data;

namespace Brindlewick.Saltmere.Tutorial.Templates;

/// <summary>Puts the tutorial steps into the main chain's container templates, each beside the quests of the container it names.</summary>
public static class TutorialStepTemplates
{
    /// <param name="templates">The chain's built templates, one per entry of <paramref name="containers"/>, in order.</param>
    /// <param name="containers">The chain's container entries, whose names the steps refer to.</param>
    /// <param name="steps">The steps to add.</param>
    public static void AddSteps(QuestContainerManagerData templates, IReadOnlyList<QuestContainerTemplateData> containers, TutorialStepsData steps)
    {
        foreach (var step in steps.Steps)
        {
            var index = IndexOf(containers, step.Container);
            var template = templates.GetQuestContainerTemplate(index)
                ?? throw new InvalidOperationException($"The main chain has no container named '{step.Container}'.");
            step.AddTo(template, template.GetComponentsInChildren<QuestBase>(includeInactive: true));
        }
    }

    /// <summary>The position of the first container named <paramref name="name"/>; -1 when none is.</summary>
    public static int IndexOf(IReadOnlyList<QuestContainerTemplateData> containers, string name)
    {
        for (var i = 0; i < containers.Count; i++)
            if (string.Equals(containers[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
