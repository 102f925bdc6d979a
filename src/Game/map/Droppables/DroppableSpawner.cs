using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Droppables.Data;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>Keeps one droppable of its group at its own spot, asking again whenever the last one is gone.</summary>
public sealed class DroppableSpawner : Behaviour
{
    /// <summary>The group this spot drops.</summary>
    [SerializeField, RequiredReference] private DroppablesGroupId? _droppablesGroupId;

    private DroppablesManager? _droppablesManager;
    private readonly DroppableHold _hold;

    public DroppableSpawner() => _hold = new DroppableHold(OnUsed);

    public DroppablesGroupId? DroppablesGroupId { get => _droppablesGroupId; set => _droppablesGroupId = value; }

    public void Construct(DroppablesManager droppablesManager) => _droppablesManager = droppablesManager;

    protected override void Update()
    {
        if (_hold.IsHeld || _droppablesManager is null || _droppablesGroupId is null) return;
        _hold.Hold(_droppablesManager.TryDrop(_droppablesGroupId, Transform.Position));
    }

    // Restarts the group's cooldown from the use; a droppable that expires unbought is simply gone.
    private void OnUsed() => _droppablesManager!.ResetCooldown(_droppablesGroupId!);
}
