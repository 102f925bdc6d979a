using Brindlewick.Engine.Audio;

namespace Brindlewick.Engine.Loop;

public sealed partial class EngineContext
{
    /// <summary>This engine's sounding voices, advanced at the end of each frame on unscaled time.</summary>
    public AudioSystem Audio => GetFeature(static context =>
    {
        var audio = new AudioSystem();
        var time = context.Time;
        context.Loop.Add(FramePhase.EndOfFrame, () => audio.Tick(time.UnscaledDeltaTime));
        return audio;
    });
}
