namespace Brindlewick.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>The live particles, for drawing; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    /// <summary>Copies up to <c>buffer.Length</c> live particles into <paramref name="buffer"/>; returns how many.</summary>
    public int GetParticles(Particle[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var count = Math.Min(buffer.Length, ParticleCount);
        Array.Copy(_particles, buffer, count);
        return count;
    }

    /// <summary>Replaces the live particles with the first <paramref name="count"/> of <paramref name="buffer"/>; those without remaining lifetime are dropped.</summary>
    public void SetParticles(Particle[] buffer, int count)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        count = Math.Clamp(count, 0, Math.Min(buffer.Length, _maxParticles));
        if (_particles.Length < count) Array.Resize(ref _particles, count);
        var kept = 0;
        for (var i = 0; i < count; i++)
            if (buffer[i].RemainingLifetime > 0f) _particles[kept++] = buffer[i];
        ParticleCount = kept;
    }
}
