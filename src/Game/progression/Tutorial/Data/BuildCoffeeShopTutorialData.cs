using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Quests;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Tutorial.Data;

/// <summary>The first step: the welcome message, then only the first tile to buy takes reserves.</summary>
public sealed class BuildCoffeeShopTutorialData : TutorialStepData
{
    /// <summary>Seconds before the welcome message shows; 0 or more.</summary>
    [JsonProperty] private float _welcomeMessageDelay;
    /// <summary>The welcome message; may span lines.</summary>
    [JsonProperty] private string _welcomeMessageText = "";
    /// <summary>Seconds the welcome message stays; 0 or more.</summary>
    [JsonProperty] private float _welcomeMessageHideDelay;
    /// <summary>The tile the player buys first.</summary>
    [JsonProperty] private Vector2Int _tileToUnlockCoordinate;
    /// <summary>Optional: the map guide over that tile until it is bought.</summary>
    [JsonProperty] private MapGuideId? _mapGuideId;

    public float WelcomeMessageDelay { get => _welcomeMessageDelay; init => _welcomeMessageDelay = value; }
    public float WelcomeMessageHideDelay { get => _welcomeMessageHideDelay; init => _welcomeMessageHideDelay = value; }
    public string WelcomeMessageText { get => _welcomeMessageText; init => _welcomeMessageText = value; }
    public Vector2Int TileToUnlockCoordinate { get => _tileToUnlockCoordinate; init => _tileToUnlockCoordinate = value; }
    public MapGuideId? MapGuideId { get => _mapGuideId; init => _mapGuideId = value; }

    public override void AddTo(GameObject container, IReadOnlyList<QuestBase> quests)
    {
        var step = AddStep<BuildCoffeeShopTutorial>(container);
        step.WelcomeMessageDelay = _welcomeMessageDelay;
        step.WelcomeMessageText = _welcomeMessageText;
        step.WelcomeMessageHideDelay = _welcomeMessageHideDelay;
        step.TileToUnlockCoordinate = _tileToUnlockCoordinate;
        step.MapGuideId = _mapGuideId;
    }
}
