using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Levels;
using R3;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>
/// The run-time turn of one droppable group: whether it may drop now (activation delay, cooldown, tiles unlocked
/// through play) and which item comes next (in list order, skipping items above the player's level stage).
/// Nothing of it is saved, so every run starts each group afresh.
/// </summary>
public sealed class DroppablesGroup
{
    private readonly LevelProgressProvider _levelProgressProvider;
    private readonly DroppablesGroupData _droppablesGroupData;
    private readonly ReadOnlyReactiveProperty<int> _dynamicallyUnlockedTilesCountProp;
    private readonly EngineTime _time;
    private float _lastDropTime;
    private DroppableId? _lastDroppableId;
    private bool _hasDropped;

    public DroppablesGroup(LevelProgressProvider levelProgressProvider, DroppablesGroupData droppablesGroupData,
        ReadOnlyReactiveProperty<int> dynamicallyUnlockedTilesCountProp, EngineTime time)
    {
        _levelProgressProvider = levelProgressProvider;
        _droppablesGroupData = droppablesGroupData;
        _dynamicallyUnlockedTilesCountProp = dynamicallyUnlockedTilesCountProp;
        _time = time;
    }

    public DroppablesGroupId? GroupId => _droppablesGroupData.GroupId;

    /// <summary>The next item's template name when the group may drop now; a drop starts the cooldown whether or not it is used.</summary>
    public string? TryGetDroppableTemplate()
    {
        var now = _time.Time;
        if (now < _droppablesGroupData.ActivationDelay || now - _lastDropTime < _droppablesGroupData.Cooldown) return null;
        if (_dynamicallyUnlockedTilesCountProp.CurrentValue < _droppablesGroupData.UnlockedTileCountRequired) return null;
        var stage = _levelProgressProvider.Stage;
        if (!_droppablesGroupData.ContainsAvailable(stage)) return null;

        var next = (_hasDropped ? _droppablesGroupData.GetNext(_lastDroppableId) : _droppablesGroupData.GetFirst())!;
        while (stage < next.RequiredLevel) next = _droppablesGroupData.GetNext(next.DroppableId)!;

        _lastDropTime = now;
        _lastDroppableId = next.DroppableId;
        _hasDropped = true;
        return next.DroppableTemplate;
    }

    public void ResetCooldown() => _lastDropTime = _time.Time;
}
