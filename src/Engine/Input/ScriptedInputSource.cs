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
    private Vector2 _position;
    private bool _pointerHeld;
    private bool _pointerWentDown;
    private bool _pointerWentUp;
    private float _scroll;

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
        var snapshot = new InputSnapshot
        {
            PointerPosition = _position,
            PointerHeld = _pointerHeld,
            PointerWentDown = _pointerWentDown,
            PointerWentUp = _pointerWentUp,
            ScrollDelta = _scroll,
            KeysHeld = new HashSet<Key>(_held),
            KeysWentDown = new HashSet<Key>(_wentDown),
            KeysWentUp = new HashSet<Key>(_wentUp),
        };
        _pointerWentDown = _pointerWentUp = false;
        _scroll = 0f;
        _wentDown.Clear();
        _wentUp.Clear();
        return snapshot;
    }
}
