using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Particles;

namespace Brindlewick.Saltmere.Utils;

/// <summary>Reading, popping and waiting on a particle system's live particles, without allocating.</summary>
public static class ParticleSystemExtension
{
    private const int BufferSize = 1000;
    // Scratch space per thread: each parallel test runs an engine of its own on its own thread.
    [ThreadStatic] private static Particle[]? _readBuffer;
    [ThreadStatic] private static Particle[]? _writeBuffer;

    private static Particle[] ReadBuffer => _readBuffer ??= new Particle[BufferSize];

    private static Particle[] WriteBuffer => _writeBuffer ??= new Particle[BufferSize];
    private static readonly IComparer<Particle> ByRemainingLifetime =
        Comparer<Particle>.Create(static (a, b) => a.RemainingLifetime.CompareTo(b.RemainingLifetime));

    /// <summary>
    /// Removes up to <paramref name="maxCount"/> particles with the least lifetime left and gives their world
    /// positions, soonest to die first. Particles beyond the first 1000 are dropped as well.
    /// </summary>
    public static void PopOldestParticles(this ParticleSystem ps, List<Vector3> outPositions, int maxCount)
    {
        var count = ps.GetParticles(ReadBuffer);
        Array.Sort(ReadBuffer, 0, count, ByRemainingLifetime);
        outPositions.Clear();
        var popped = Math.Clamp(maxCount, 0, count);
        for (var i = 0; i < popped; i++)
        {
            outPositions.Add(ps.SimulationSpace switch
            {
                ParticleSimulationSpace.Local => ps.Transform.TransformPoint(ReadBuffer[i].Position),
                ParticleSimulationSpace.World => ReadBuffer[i].Position,
                _ => throw new NotSupportedException($"Particle simulation space {ps.SimulationSpace} is not supported"),
            });
        }
        var kept = count - popped;
        Array.Copy(ReadBuffer, popped, WriteBuffer, 0, kept);
        ps.SetParticles(WriteBuffer, kept);
    }

    /// <summary>Checks once a frame, in the update phase, and completes at the first check that finds no live particle.</summary>
    public static ValueTask WaitForAllParticlesDiedAsync(this ParticleSystem ps, CancellationToken ct) =>
        ps.Frames.WaitUntil(() => ps.ParticleCount == 0, FrameTiming.Update, ct);

    /// <summary>The average world position of the live particles; false and zero when there is none.</summary>
    public static bool TryCalculateParticlesAvgWorldPosition(this ParticleSystem ps, out Vector3 position)
    {
        position = Vector3.Zero;
        var particles = ps.Particles;
        if (particles.Length == 0) return false;
        var sum = Vector3.Zero;
        foreach (var particle in particles) sum += particle.Position;
        var average = sum / particles.Length;
        position = ps.SimulationSpace switch
        {
            ParticleSimulationSpace.Local => ps.Transform.TransformPoint(average),
            ParticleSimulationSpace.World => average,
            _ => throw new InvalidOperationException($"Particle simulation space {ps.SimulationSpace} is not supported"),
        };
        return true;
    }
}
