using Brindlewick.Engine.App;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Scenes;

namespace Brindlewick.Engine.Loop;

/// <summary>
/// One running engine: its time, frame loop, scenes, frame waits, reactive clock and application state. Nothing in
/// the engine is static, so each test makes its own context (usually through a <see cref="HeadlessHost"/>).
/// Engine services attach either as a frame system (<see cref="FrameLoop.Add(FramePhase, IFrameSystem, int)"/>)
/// or as a feature created once per context (<see cref="GetFeature{T}"/>).
/// </summary>
public sealed partial class EngineContext
{
    private readonly Dictionary<Type, object> _features = new();

    public EngineContext(IRealtimeSource? realtime = null)
    {
        ReactiveErrorLog.Install();
        Time = new EngineTime(realtime ?? new StopwatchRealtime());
        Components = new ComponentRegistry();
        Loop = new FrameLoop(Time, Components);
        Frames = new Frames(this);
        Clock = new EngineClock(this);
        Scenes = new SceneManager(this);
        Application = new EngineApplication(this);
    }

    public EngineTime Time { get; }

    public FrameLoop Loop { get; }

    public SceneManager Scenes { get; }

    /// <summary>Frame yields, delays and wait-until on this engine's phases.</summary>
    public Frames Frames { get; }

    /// <summary>R3 frame and time providers ticked by this engine's loop.</summary>
    public EngineClock Clock { get; }

    public EngineApplication Application { get; }

    internal ComponentRegistry Components { get; }

    /// <summary>
    /// The single instance of an engine service for this context, created on first use (input, physics and
    /// the like add a typed property on a partial of this class that calls this).
    /// </summary>
    public T GetFeature<T>(Func<EngineContext, T> create) where T : class
    {
        if (_features.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var feature = create(this);
        _features[typeof(T)] = feature;
        return feature;
    }

    public bool TryGetFeature<T>(out T feature) where T : class
    {
        var found = _features.TryGetValue(typeof(T), out var existing);
        feature = found ? (T)existing! : null!;
        return found;
    }
}
