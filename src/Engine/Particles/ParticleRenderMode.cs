namespace Brindlewick.Engine.Particles;

/// <summary>How the backend draws the particles.</summary>
public enum ParticleRenderMode
{
    /// <summary>Camera-facing squares.</summary>
    Billboard,
    /// <summary>Small cubes.</summary>
    Cube,
}
