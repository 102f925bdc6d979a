using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Support;

/// <summary>A player's click through the engine's input: the pointer goes down and up at a screen point.</summary>
internal static class PointerClick
{
    /// <summary>Clicks the middle of an element where it was last drawn.</summary>
    public static void On(GameRun run, RectTransform target)
    {
        Assert.True(target.TryLocalToScreen(target.Rect.Center, out var point), $"{target.GameObject.Name} is not on screen");
        At(run, point);
    }

    public static void At(GameRun run, Vector2 point)
    {
        var input = (ScriptedInputSource)run.Context.Input.Source;
        input.PressPointer(point);
        run.StepFrames(2);
        input.ReleasePointer();
        run.StepFrames(2);
    }
}
