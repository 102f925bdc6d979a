using System.Numerics;

namespace Brindlewick.Engine.Input;

/// <summary>
/// The input of the current frame: the primary pointer, keys and keyboard steering. The frame loop polls the
/// source once at the start of each frame, before the UI event system routes the pointer.
/// </summary>
public sealed class InputSystem
{
    private InputSnapshot _snapshot = new();
    private Vector2 _lastPosition;
    private bool _hasPosition;

    public InputSystem(IInputSource source) => Source = source;

    /// <summary>The source read each frame; the desktop backend swaps in the window's.</summary>
    public IInputSource Source { get; set; }

    public PointerState Pointer { get; private set; }

    public VirtualJoystick Joystick { get; } = new();

    /// <summary>
    /// The player is at the game this frame: the primary pointer is held or pressed, the wheel turned, a
    /// key is down, or a panel above the game took such input. Inactivity checks read this, so working a popup with
    /// the keys or the debug panel counts like holding the screen.
    /// </summary>
    public bool IsPlayerActive =>
        Pointer.Held || Pointer.WentDown || Pointer.ScrollDelta != 0f
        || _snapshot.KeysHeld.Count > 0 || _snapshot.KeysWentDown.Count > 0 || _snapshot.HadInputElsewhere;

    public bool GetKey(Key key) => _snapshot.KeysHeld.Contains(key);
    public bool GetKeyDown(Key key) => _snapshot.KeysWentDown.Contains(key);
    public bool GetKeyUp(Key key) => _snapshot.KeysWentUp.Contains(key);

    /// <summary>Reads the source; called by the frame loop at the start of a frame.</summary>
    public void Poll()
    {
        _snapshot = Source.Poll();
        var position = _snapshot.PointerPosition;
        var delta = _hasPosition ? position - _lastPosition : Vector2.Zero;
        _lastPosition = position;
        _hasPosition = true;
        Pointer = new PointerState(position, delta, _snapshot.PointerHeld, _snapshot.PointerWentDown, _snapshot.PointerWentUp, _snapshot.ScrollDelta);
        Joystick.Update(_snapshot.KeysHeld);
    }
}
