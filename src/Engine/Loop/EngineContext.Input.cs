using Brindlewick.Engine.Input;

namespace Brindlewick.Engine.Loop;

public sealed partial class EngineContext
{
    /// <summary>
    /// This engine's input, polled first thing every frame. It reads a <see cref="ScriptedInputSource"/>
    /// until the backend (or a test) sets <see cref="InputSystem.Source"/>.
    /// </summary>
    public InputSystem Input => GetFeature(context =>
    {
        var input = new InputSystem(new ScriptedInputSource());
        context.Loop.Add(FramePhase.Poll, input.Poll, order: -100);
        return input;
    });
}
