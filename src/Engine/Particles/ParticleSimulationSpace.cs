namespace Brindlewick.Engine.Particles;

/// <summary>The space particles live in: they move with the system (local) or stay where they were born (world).</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
    /// <summary>Relative to another transform; not simulated by this engine and refused where the space matters.</summary>
    Custom,
}
