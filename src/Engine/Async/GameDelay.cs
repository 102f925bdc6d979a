namespace Brindlewick.Engine.Async;

/// <summary>Reads as "wait this many seconds of game time"; the same as <see cref="Frames.Delay(float, TimeKind, CancellationToken)"/>.</summary>
public static class GameDelay
{
    public static ValueTask Seconds(Frames frames, float seconds, TimeKind clock = TimeKind.Scaled, CancellationToken cancellationToken = default) =>
        frames.Delay(seconds, clock, cancellationToken);
}
