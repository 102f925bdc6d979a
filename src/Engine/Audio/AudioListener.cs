using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Audio;

/// <summary>The ears of the scene; the most recently enabled listener is the engine's listener.</summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnEnable() => Context.Audio.Listener = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(Context.Audio.Listener, this)) Context.Audio.Listener = null;
    }
}
