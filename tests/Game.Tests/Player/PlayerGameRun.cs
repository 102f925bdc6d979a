using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Player;

/// <summary>The default game at its gameplay scene, with helpers to steer the player by the keys or a drag.</summary>
internal sealed class PlayerGameRun : IDisposable
{
    public PlayerGameRun()
    {
        Run = new GameRun().Started();
        Assert.True(Run.StepUntilGameplay());
        Run.StepFrames(2);
    }

    public GameRun Run { get; }

    public ScriptedInputSource Input => (ScriptedInputSource)Run.Context.Input.Source;

    public PlayerCharacterAppearance Appearance =>
        Run.Context.Scenes.FindObjectOfType<PlayerCharacterAppearance>() ?? throw new InvalidOperationException("No player.");

    public Vector3 PlayerPosition => Appearance.Transform.Position;

    public T Find<T>() where T : Component => Run.Context.Scenes.FindObjectOfType<T>() ?? throw new InvalidOperationException(typeof(T).Name);

    public void HoldKeys(float seconds, params Key[] keys)
    {
        foreach (var key in keys) Input.HoldKey(key);
        Run.StepSeconds(seconds);
        foreach (var key in keys) Input.ReleaseKey(key);
        Run.StepFrames(2);
    }

    /// <summary>Holds the keys until <paramref name="done"/> holds, at most <paramref name="seconds"/>; fails when it never does.</summary>
    public void HoldKeysUntil(Func<bool> done, float seconds, params Key[] keys)
    {
        foreach (var key in keys) Input.HoldKey(key);
        var reached = Run.Host.TryStepUntil(done, Run.Host.FramesFor(seconds));
        foreach (var key in keys) Input.ReleaseKey(key);
        Assert.True(reached, $"Holding {string.Join("+", keys)} for {seconds} s never got there.");
        Run.StepFrames(2);
    }

    public void Dispose() => Run.Dispose();
}
