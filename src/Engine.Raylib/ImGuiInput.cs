/*
 * Turns raylib's polled input state into ImGui's event queue, which ImGui works through when its
 * next frame begins, so Forward belongs before that frame is started. Pointer position and
 * modifiers are sent as current state on each call, while buttons and keys are sent only when they
 * change or repeat. Both lookup tables are built once, when the type is initialised, and are only
 * read afterwards.
 */
using ImGuiNET;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>Hands the window's mouse, keys and typed characters to ImGui, once per frame, as events.</summary>
internal static class ImGuiInput
{
    private static readonly (KeyboardKey Raylib, ImGuiKey ImGui)[] Keys = BuildKeyMap();
    private static readonly (MouseButton Raylib, int ImGui)[] Buttons =
        [(MouseButton.Left, 0), (MouseButton.Right, 1), (MouseButton.Middle, 2)];

    public static void Forward(ImGuiIOPtr io)
    {
        var mouse = Rl.GetMousePosition();
        io.AddMousePosEvent(mouse.X, mouse.Y);
        foreach (var (raylib, imgui) in Buttons)
        {
            if (Rl.IsMouseButtonPressed(raylib)) io.AddMouseButtonEvent(imgui, true);
            if (Rl.IsMouseButtonReleased(raylib)) io.AddMouseButtonEvent(imgui, false);
        }
        var wheel = Rl.GetMouseWheelMoveV();
        if (wheel.X != 0f || wheel.Y != 0f) io.AddMouseWheelEvent(wheel.X, wheel.Y);

        // Modifiers go in ahead of the keys because ImGui handles events in order: with Ctrl and C
        // pressed in one frame, Ctrl already counts when C arrives. Either side's key holds the
        // modifier down.
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Ctrl, Rl.IsKeyDown(KeyboardKey.LeftControl) || Rl.IsKeyDown(KeyboardKey.RightControl));
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Shift, Rl.IsKeyDown(KeyboardKey.LeftShift) || Rl.IsKeyDown(KeyboardKey.RightShift));
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Alt, Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt));
        foreach (var (raylib, imgui) in Keys)
        {
            if (Rl.IsKeyPressed(raylib) || Rl.IsKeyPressedRepeat(raylib)) io.AddKeyEvent(imgui, true);
            if (Rl.IsKeyReleased(raylib)) io.AddKeyEvent(imgui, false);
        }
        // Each call takes one character off raylib's queue and 0 means empty, so several
        // characters typed within a frame all arrive, in order.
        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed()) io.AddInputCharacter((uint)c);
    }

    private static (KeyboardKey, ImGuiKey)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, ImGuiKey)>
        {
            (KeyboardKey.Tab, ImGuiKey.Tab), (KeyboardKey.Left, ImGuiKey.LeftArrow), (KeyboardKey.Right, ImGuiKey.RightArrow),
            (KeyboardKey.Up, ImGuiKey.UpArrow), (KeyboardKey.Down, ImGuiKey.DownArrow), (KeyboardKey.PageUp, ImGuiKey.PageUp),
            (KeyboardKey.PageDown, ImGuiKey.PageDown), (KeyboardKey.Home, ImGuiKey.Home), (KeyboardKey.End, ImGuiKey.End),
            (KeyboardKey.Insert, ImGuiKey.Insert), (KeyboardKey.Delete, ImGuiKey.Delete), (KeyboardKey.Backspace, ImGuiKey.Backspace),
            (KeyboardKey.Space, ImGuiKey.Space), (KeyboardKey.Enter, ImGuiKey.Enter), (KeyboardKey.KpEnter, ImGuiKey.KeypadEnter),
            (KeyboardKey.Escape, ImGuiKey.Escape), (KeyboardKey.Minus, ImGuiKey.Minus), (KeyboardKey.Period, ImGuiKey.Period),
            (KeyboardKey.LeftControl, ImGuiKey.LeftCtrl), (KeyboardKey.RightControl, ImGuiKey.RightCtrl),
            (KeyboardKey.LeftShift, ImGuiKey.LeftShift), (KeyboardKey.RightShift, ImGuiKey.RightShift),
            (KeyboardKey.LeftAlt, ImGuiKey.LeftAlt), (KeyboardKey.RightAlt, ImGuiKey.RightAlt),
        };
        // Relies on letters and digits being consecutive in both enums: i = 25 pairs Z with Z, and
        // below i = 9 pairs Nine with _9.
        for (var i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, ImGuiKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((KeyboardKey.Zero + i, ImGuiKey._0 + i));
        return map.ToArray();
    }
}
