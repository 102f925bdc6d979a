using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>
/// The one droppable a spawner keeps on the map: held from its drop until it is used or, unbought, has left the map.
/// A kept copy may be dropped again by another spawner, so holding ends at the leaving, not at the copy's end.
/// </summary>
public sealed class DroppableHold
{
    private readonly Action _onUsed;
    private readonly Action _used;
    private readonly Action _released;
    private Droppable? _droppable;

    /// <param name="onUsed">Called when the held droppable's content was bought.</param>
    public DroppableHold(Action onUsed)
    {
        _onUsed = onUsed;
        _used = OnUsed;
        _released = Let;
    }

    public bool IsHeld => _droppable.IsAlive();

    public void Hold(Droppable? droppable)
    {
        if (droppable is null) return;
        Let();
        _droppable = droppable;
        droppable.Used += _used;
        droppable.Released += _released;
    }

    private void OnUsed()
    {
        Let();
        _onUsed();
    }

    private void Let()
    {
        if (_droppable is null) return;
        _droppable.Used -= _used;
        _droppable.Released -= _released;
        _droppable = null;
    }
}
