/*
 * Tests SoundManager through its play and stop requests, looking at the audio sources on its own
 * object, the voice count of the host's audio and the log. The constructor binds five sounds
 * covering shared music, one-shots, a sound with a source of its own and a sound without clips; a
 * sixth id stays unbound. The last test runs the whole game instead, to check that the manager
 * outlives a scene load.
 */
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Sounds.Data;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Core.Sounds;

/// <summary>Playing and stopping sounds by id on the manager's three kinds of source.</summary>
public sealed class SoundManagerTests
{
    private static readonly SoundId ThemeA = new("ThemeA", "5d2a1b0e-0000-4000-8000-000000000001");
    private static readonly SoundId ThemeB = new("ThemeB", "5d2a1b0e-0000-4000-8000-000000000002");
    private static readonly SoundId Click = new("Click", "5d2a1b0e-0000-4000-8000-000000000003");
    private static readonly SoundId Hum = new("Hum", "5d2a1b0e-0000-4000-8000-000000000004");
    private static readonly SoundId Silent = new("Silent", "5d2a1b0e-0000-4000-8000-000000000005");
    /// <summary>
    /// Left out of the bindings below, so that requesting it takes the failure path.
    /// </summary>
    private static readonly SoundId Unknown = new("Unknown", "5d2a1b0e-0000-4000-8000-000000000006");

    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly SoundManager _manager;

    public SoundManagerTests()
    {
        var scene = _host.Context.Scenes.CreateScene("Test");
        var managerObject = scene.CreateGameObject("SoundManager");
        // The object stays inactive until Data is set, because the manager reads its bindings on
        // waking and would otherwise wake without them.
        managerObject.SetActive(false);
        _manager = managerObject.AddComponent<SoundManager>();
        _manager.Data = new SoundsData(
            new SoundBinding(ThemeA, AudioSourceType.Music, loop: true, volume: 0.5f, Clip("a", 2f)),
            new SoundBinding(ThemeB, AudioSourceType.Music, loop: true, volume: 0.5f, Clip("b", 2f)),
            new SoundBinding(Click, AudioSourceType.OneShot, volume: 0.5f, clips: Clip("click", 0.5f)),
            new SoundBinding(Hum, AudioSourceType.None, loop: true, volume: 0.8f, Clip("hum", 1f)),
            new SoundBinding(Silent, AudioSourceType.OneShot));
        managerObject.SetActive(true);
    }

    [Fact]
    public void A_second_music_sound_replaces_the_first_and_stopping_either_stops_the_music()
    {
        _manager.RequestSoundPlay(ThemeA);
        _manager.RequestSoundPlay(ThemeB);
        _host.Step(1);

        // Single also proves the replacement: it throws if both themes are playing on separate
        // sources.
        var music = Sources().Single(s => s.IsPlaying);
        Assert.Equal("b", music.Clip!.Name);
        Assert.Equal(1, _host.Context.Audio.VoiceCount);

        // ThemeB is what sounds now, yet stopping ThemeA silences it: for music, a stop acts on
        // the shared source and not on the id that was asked for.
        _manager.RequestSoundStop(ThemeA);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_at_the_sound_volume_and_cannot_be_stopped()
    {
        var output = new RecordingAudioOutput();
        // Must be in place before the requests, since the recorder sees only the plays that reach
        // it.
        _host.Context.Audio.Output = output;

        _manager.RequestSoundPlay(Click);
        _manager.RequestSoundPlay(Click);

        Assert.Equal(2, _host.Context.Audio.VoiceCount);
        // The sound's volume once, not its square.
        Assert.All(output.Volumes, v => Assert.Equal(0.5f, v, 4));
        // Overlapping one-shots have no single playback to stop, so the request is refused with an
        // exception and not ignored.
        Assert.Throws<ArgumentException>(() => _manager.RequestSoundStop(Click));
    }

    [Fact]
    public void A_sound_of_its_own_restarts_when_played_again()
    {
        _manager.RequestSoundPlay(Hum);
        _host.StepSeconds(0.5f);
        var hum = Sources().Single(s => s.IsPlaying);
        // Half a second into a 1 s clip, so it has not looped yet; the limit of 0.3 leaves slack
        // for frame timing.
        Assert.True(hum.Time > 0.3f);

        _manager.RequestSoundPlay(Hum);
        // The same source goes back to the start, so a repeated request rewinds the sound.
        Assert.Equal(0f, hum.Time);
        Assert.True(hum.Loop);
    }

    [Fact]
    public void A_sound_without_clips_warns_and_plays_nothing_and_an_unknown_id_fails()
    {
        using var log = new LogCapture();

        _manager.RequestSoundPlay(Silent);

        // A bound sound with no clips is tolerated with a warning, while an id with no binding at
        // all throws.
        Assert.Equal(1, log.Count(LogLevel.Warning, "No audio clip found for Silent"));
        Assert.Equal(0, _host.Context.Audio.VoiceCount);
        var failure = Assert.Throws<InvalidOperationException>(() => _manager.RequestSoundPlay(Unknown));
        Assert.Equal("No sound: Unknown", failure.Message);
    }

    [Fact]
    public void A_sound_listed_twice_fails_when_the_manager_wakes()
    {
        var scene = _host.Context.Scenes.CreateScene("Twice");
        var managerObject = scene.CreateGameObject("SoundManager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<SoundManager>();
        manager.Data = new SoundsData(new SoundBinding(Click, AudioSourceType.OneShot), new SoundBinding(Click, AudioSourceType.OneShot));
        // Capture starts before activation because the exception raised on waking is logged as an
        // error and does not come out of SetActive.
        using var log = new LogCapture();

        managerObject.SetActive(true);

        Assert.Equal(1, log.Count(LogLevel.Error, "ArgumentException"));
    }

    [Fact]
    public void The_default_game_keeps_its_one_sound_manager_across_gameplay_scene_loads()
    {
        using var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());

        var manager = Assert.Single(run.Context.Scenes.FindObjectsOfType<SoundManager>());
        Assert.True(manager.GameObject.IsDontDestroyOnLoad);
        run.Context.Scenes.LoadSceneAsync(Brindlewick.Saltmere.App.SaltmereScenes.Gameplay);
        // The load is asynchronous, so frames must pass before the check that the reloaded scene
        // added no second manager.
        run.StepFrames(10);
        Assert.Same(manager, Assert.Single(run.Context.Scenes.FindObjectsOfType<SoundManager>()));
        // Guards the real content: a sound without clips would only warn at play time.
        foreach (var binding in run.Content.Get<SoundsData>().Sounds) Assert.NotEmpty(binding.Clips);
    }

    /// <summary>
    /// Collects the sources on the manager's own object, playing or not, so callers filter by
    /// IsPlaying.
    /// </summary>
    private List<AudioSource> Sources()
    {
        var sources = new List<AudioSource>();
        _manager.GameObject.GetComponents(sources);
        return sources;
    }

    /// <summary>
    /// At 1000 samples a second the array length is the duration in milliseconds: 0.5 s gives 500
    /// samples, all zero.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// Keeps the volume of each play as the output receives it, after the manager and the source
    /// have applied theirs. Handles count up from 1, and stops and volume changes are ignored.
    /// </summary>
    private sealed class RecordingAudioOutput : IAudioOutput
    {
        public List<float> Volumes { get; } = [];

        public int Play(AudioClip clip, float volume, bool loop)
        {
            Volumes.Add(volume);
            return Volumes.Count;
        }

        public void Stop(int handle) { }

        public void SetVolume(int handle, float volume) { }
    }
}
