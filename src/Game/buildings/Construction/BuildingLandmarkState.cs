using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Buildings.Construction;

/// <summary>A landmark building: coming into being during play counts for the landmark quests.</summary>
public sealed class BuildingLandmarkState : Component
{
    private bool _isTileCreatedOnInit;
    private Vector2Int _coordinates;
    private IMessageBroker _messages = null!;

    public void Construct(bool isTileCreatedOnInit, Vector2Int coordinates, IMessageBroker messages)
    {
        _isTileCreatedOnInit = isTileCreatedOnInit;
        _coordinates = coordinates;
        _messages = messages;
    }

    protected override void Start()
    {
        if (_isTileCreatedOnInit) return;
        _messages.Publish(new QuestTargetCompleted(LandmarkBuildingsFinishQuestTargetData.Create(), 1));
        _messages.Publish(new QuestTargetCompleted(LandmarkBuildingFinishQuestTargetData.Create(_coordinates), 1));
    }
}
