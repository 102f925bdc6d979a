namespace Brindlewick.Engine.Audio;

/// <summary>An output group sources play into; its volume scales every source that uses it.</summary>
public sealed class AudioMixerGroup(string name)
{
    public string Name { get; } = name;
    public float Volume { get; set; } = 1f;
    public bool Mute { get; set; }
}
