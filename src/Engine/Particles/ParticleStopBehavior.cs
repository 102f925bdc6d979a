namespace Brindlewick.Engine.Particles;

/// <summary>What stopping a system does to the particles already alive.</summary>
public enum ParticleStopBehavior
{
    /// <summary>They live out their lifetime.</summary>
    StopEmitting,
    /// <summary>They vanish at once.</summary>
    StopEmittingAndClear,
}
