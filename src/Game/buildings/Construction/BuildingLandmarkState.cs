using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Buildings.Construction;

/// <summary>
/// A landmark building: finishing its construction counts for the landmark quests. It reports with the
/// construction's one-time unlock feedback, which the saved marker keeps to once per building, whether the site
/// stood from the start or appeared in play.
/// </summary>
public sealed class BuildingLandmarkState : Component
{
    /// <summary>The construction whose completion this reports.</summary>
    [SerializeField] private BuildingReservesConsumer? _consumer;

    private Vector2Int _coordinates;
    private IMessageBroker _messages = null!;

    public BuildingReservesConsumer? Consumer { get => _consumer; set => _consumer = value; }

    public void Construct(Vector2Int coordinates, IMessageBroker messages)
    {
        _coordinates = coordinates;
        _messages = messages;
    }

    protected override void Awake()
    {
        if (_consumer is not null) _consumer.OnUnlockFeedback += Report;
    }

    protected override void OnDestroy()
    {
        if (_consumer is not null) _consumer.OnUnlockFeedback -= Report;
    }

    private void Report()
    {
        _messages.Publish(new QuestTargetCompleted(LandmarkBuildingsFinishQuestTargetData.Create(), 1));
        _messages.Publish(new QuestTargetCompleted(LandmarkBuildingFinishQuestTargetData.Create(_coordinates), 1));
    }
}
