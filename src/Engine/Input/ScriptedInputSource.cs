using System.Numerics;

namespace Brindlewick.Engine.Input;

/// <summary>
/// An input source driven by code: tests (and the headless program) press, drag and release the pointer and
/// hold keys between frames. Everything done between two frames is seen by the next one.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _wentDown = new();
    private readonly HashSet<Key> _wentUp = new();

    // Handed out by every poll; the sets it shows are filled anew each time, so polling allocates nothing.
    private readonly HashSet<Key> _heldSeen = new();
    private readonly HashSet<Key> _wentDownSeen = new();
    private readonly HashSet<Key> _wentUpSeen = new();
    private readonly InputSnapshot _snapshot;
    private Vector2 _position;
    private bool _pointerHeld;
    private bool _pointerWentDown;
    private bool _pointerWentUp;
    private float _scroll;
    private bool _inputElsewhere;

    public ScriptedInputSource() =>
        _snapshot = new InputSnapshot { KeysHeld = _heldSeen, KeysWentDown = _wentDownSeen, KeysWentUp = _wentUpSeen };

    public void MovePointer(Vector2 position) => _position = position;

    public void PressPointer(Vector2 position)
    {
        _position = position;
        if (_pointerHeld) return;
        _pointerHeld = true;
        _pointerWentDown = true;
    }

    public void ReleasePointer()
    {
        if (!_pointerHeld) return;
        _pointerHeld = false;
        _pointerWentUp = true;
    }

    public void Scroll(float delta) => _scroll += delta;

    /// <summary>The next poll reports input that a panel above the game took (see <see cref="InputSnapshot.HadInputElsewhere"/>).</summary>
    public void UseInputElsewhere() => _inputElsewhere = true;

    public void HoldKey(Key key)
    {
        if (_held.Add(key)) _wentDown.Add(key);
    }

    public void ReleaseKey(Key key)
    {
        if (_held.Remove(key)) _wentUp.Add(key);
    }

    public InputSnapshot Poll()
    {
        var snapshot = _snapshot;
        snapshot.PointerPosition = _position;
        snapshot.PointerHeld = _pointerHeld;
        snapshot.PointerWentDown = _pointerWentDown;
        snapshot.PointerWentUp = _pointerWentUp;
        snapshot.ScrollDelta = _scroll;
        snapshot.HadInputElsewhere = _inputElsewhere;
        CopyKeys(_held, _heldSeen);
        CopyKeys(_wentDown, _wentDownSeen);
        CopyKeys(_wentUp, _wentUpSeen);
        _pointerWentDown = _pointerWentUp = false;
        _scroll = 0f;
        _inputElsewhere = false;
        _wentDown.Clear();
        _wentUp.Clear();
        return snapshot;
    }

    // The seen sets are copies, so keys held or released after a poll show only in the next one.
    private static void CopyKeys(HashSet<Key> from, HashSet<Key> to)
    {
        to.Clear();
        // A typed foreach: UnionWith would walk the set through its interface and box the enumerator.
        foreach (var key in from) to.Add(key);
    }
}
