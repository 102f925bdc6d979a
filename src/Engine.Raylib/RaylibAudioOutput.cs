using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Makes the engine's voices heard through raylib: each clip is uploaded once as a sound, each voice plays an
/// alias of it so voices overlap, and looping voices are restarted when they run out. Without an audio device it
/// logs once and stays silent; the engine's playback state does not depend on it.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly IDisposable _loopSystem;
    private readonly bool _available;
    private int _next;

    private RaylibAudioOutput(EngineContext context)
    {
        Rl.InitAudioDevice();
        _available = Rl.IsAudioDeviceReady();
        if (!_available) Log.Warning("No audio device could be opened; the game runs silent.");
        context.Audio.Output = this;
        _loopSystem = context.Loop.Add(FramePhase.EndOfFrame, RestartLoops, order: 100);
    }

    /// <summary>Opens the sound device and makes it the output of <paramref name="context"/>'s audio.</summary>
    public static RaylibAudioOutput Attach(EngineContext context) => new(context);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_next;
        if (!_available || clip.Samples.Length == 0) return id;
        var alias = Rl.LoadSoundAlias(SoundOf(clip));
        Rl.SetSoundVolume(alias, volume);
        Rl.PlaySound(alias);
        _voices[id] = new Voice(alias, loop);
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var playing)) return;
        Rl.StopSound(playing.Alias);
        Rl.UnloadSoundAlias(playing.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var playing)) Rl.SetSoundVolume(playing.Alias, volume);
    }

    private void RestartLoops()
    {
        foreach (var voice in _voices.Values)
            if (voice.Loop && !Rl.IsSoundPlaying(voice.Alias)) Rl.PlaySound(voice.Alias);
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var wave = Rl.LoadWaveFromMemory(".wav", WavFile.Encode(clip));
        sound = Rl.LoadSoundFromWave(wave);
        Rl.UnloadWave(wave);
        _sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        _loopSystem.Dispose();
        if (!_available) return;
        foreach (var voice in _voices.Values) Rl.UnloadSoundAlias(voice.Alias);
        _voices.Clear();
        foreach (var sound in _sounds.Values) Rl.UnloadSound(sound);
        _sounds.Clear();
        Rl.CloseAudioDevice();
    }

    private readonly record struct Voice(Sound Alias, bool Loop);
}
