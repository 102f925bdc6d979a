using System.Numerics;
using System.Reflection;
using Brindlewick.Engine.Debugging;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using ImGuiNET;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// The debug-options panel in the window, drawn with ImGui: F1 opens and closes it; each registered container
/// shows its categories as collapsible sections with a control per option (a check box, a number field, a
/// bounded drag for ranged numbers, a list for enumerations) and a button per method. Mouse and keyboard both
/// work (Tab and the arrows move between controls, Enter or Space presses). While the panel wants the mouse or
/// the keyboard, the game gets neither.
/// </summary>
public sealed class DebugOptionsPanelOverlay(EngineContext context) : IWindowOverlay, IDisposable
{
    public const KeyboardKey ToggleKey = KeyboardKey.F1;
    private const string Title = "Debug options";
    private const float DragSpeed = 0.1f;

    private ImGuiRenderer? _renderer;

    private DebugOptionsPanel Panel => context.DebugPanel;

    public bool PollInput()
    {
        if (Rl.IsKeyPressed(ToggleKey)) Panel.Toggle();
        if (!Panel.IsOpen)
        {
            _renderer?.Clear();
            return false;
        }
        // Made on the first opening, so a run that never opens the panel never loads ImGui.
        _renderer ??= new ImGuiRenderer();
        var io = _renderer.Io;
        ImGuiInput.Forward(io);
        _renderer.BeginFrame(Rl.GetFrameTime());
        BuildWindow();
        return io.WantCaptureMouse || io.WantCaptureKeyboard;
    }

    public void Draw() => _renderer?.Draw();

    public void Dispose()
    {
        _renderer?.Dispose();
        _renderer = null;
    }

    private void BuildWindow()
    {
        ImGui.SetNextWindowPos(new Vector2(12f, 12f), ImGuiCond.FirstUseEver);
        ImGui.SetNextWindowSize(new Vector2(420f, 560f), ImGuiCond.FirstUseEver);
        var open = true;
        if (ImGui.Begin(Title, ref open))
        {
            // Controls take a little over half the width, so the option names beside them show whole.
            ImGui.PushItemWidth(ImGui.GetWindowWidth() * 0.5f);
            if (Panel.Containers.Count == 0) ImGui.TextUnformatted("Nothing registered.");
            foreach (var container in Panel.Containers) BuildContainer(container);
            ImGui.PopItemWidth();
        }
        ImGui.End();
        if (!open) Panel.IsOpen = false;
    }

    private static void BuildContainer(DebugOptionContainer container)
    {
        // Options a cheat writes without notifying (amounts zeroed at a scene start) are read again each frame.
        container.RefreshAll();
        foreach (var category in container.Categories)
        {
            if (!ImGui.CollapsingHeader($"{category.Name}##{container.Name}", ImGuiTreeNodeFlags.DefaultOpen)) continue;
            ImGui.PushID(category.Name);
            foreach (var button in category.Buttons)
            {
                if (ImGui.Button(button.Name)) Press(button);
            }
            foreach (var option in category.Options) BuildOption(option);
            ImGui.PopID();
        }
    }

    private static void Press(DebugButton button)
    {
        try
        {
            button.Press();
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            Log.Exception(inner);
        }
    }

    private static void BuildOption(DebugOption option)
    {
        try
        {
            switch (option.Value)
            {
                case bool flag when ImGui.Checkbox(option.Name, ref flag):
                    option.Set(flag);
                    break;
                case int number when ImGui.InputInt(option.Name, ref number):
                    option.Set(number);
                    break;
                case float number when Drag(option, ref number):
                    option.Set(number);
                    break;
                case Enum value:
                    BuildEnumOption(option, value);
                    break;
                case bool or int or float:
                    break;
                default:
                    ImGui.LabelText(option.Name, option.Value?.ToString() ?? "-");
                    break;
            }
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            Log.Exception(inner);
        }
    }

    private static bool Drag(DebugOption option, ref float number)
    {
        if (option.Range is not { } range) return ImGui.DragFloat(option.Name, ref number, DragSpeed);
        var max = float.IsPositiveInfinity(range.Max) ? float.MaxValue : range.Max;
        return ImGui.DragFloat(option.Name, ref number, DragSpeed, range.Min, max, "%.2f", ImGuiSliderFlags.AlwaysClamp);
    }

    private static void BuildEnumOption(DebugOption option, Enum value)
    {
        var names = Enum.GetNames(option.Type);
        var index = Array.IndexOf(names, value.ToString());
        if (ImGui.Combo(option.Name, ref index, names, names.Length) && index >= 0)
            option.Set(Enum.Parse(option.Type, names[index]));
    }
}
