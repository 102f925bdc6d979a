using System.Numerics;
using Brindlewick.Engine.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// The window's mouse and keyboard as engine input: the left mouse button is the primary pointer, positions
/// are turned from raylib's top-left origin into pixels from the bottom left.
/// </summary>
internal sealed class RaylibInputSource(Func<bool> isBlocked) : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyMap();
    private static readonly InputSnapshot Idle = new();
    private static readonly InputSnapshot IdleWithInputElsewhere = new() { HadInputElsewhere = true };

    // Reused every frame: the input system reads a snapshot only until the next poll.
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _up = [];
    private readonly InputSnapshot _snapshot = new();

    public InputSnapshot Poll()
    {
        if (isBlocked()) return HasAnyInput() ? IdleWithInputElsewhere : Idle;
        var mouse = Rl.GetMousePosition();
        var (held, down, up) = (_held, _down, _up);
        held.Clear();
        down.Clear();
        up.Clear();
        foreach (var (key, raylib) in Keys)
        {
            if (Rl.IsKeyDown(raylib)) held.Add(key);
            if (Rl.IsKeyPressed(raylib)) down.Add(key);
            if (Rl.IsKeyReleased(raylib)) up.Add(key);
        }
        var snapshot = _snapshot;
        snapshot.PointerPosition = new Vector2(mouse.X, Rl.GetScreenHeight() - mouse.Y);
        snapshot.PointerHeld = Rl.IsMouseButtonDown(MouseButton.Left);
        snapshot.PointerWentDown = Rl.IsMouseButtonPressed(MouseButton.Left);
        snapshot.PointerWentUp = Rl.IsMouseButtonReleased(MouseButton.Left);
        snapshot.ScrollDelta = Rl.GetMouseWheelMove();
        snapshot.KeysHeld = held;
        snapshot.KeysWentDown = down;
        snapshot.KeysWentUp = up;
        return snapshot;
    }

    // What an overlay that took the input was given: a mouse button, the wheel or a key (hovering is not input).
    private static bool HasAnyInput()
    {
        if (Rl.IsMouseButtonDown(MouseButton.Left) || Rl.IsMouseButtonDown(MouseButton.Right) || Rl.GetMouseWheelMove() != 0f) return true;
        foreach (var (_, raylib) in Keys)
        {
            if (Rl.IsKeyDown(raylib)) return true;
        }
        return false;
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.AddRange([
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        ]);
        return map.ToArray();
    }
}
