namespace Brindlewick.Engine.Audio;

/// <summary>Where voices are heard: the desktop backend's sound device, or nothing. The engine keeps the playback state itself.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice and returns its handle (any value when nothing is heard).</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);
}
