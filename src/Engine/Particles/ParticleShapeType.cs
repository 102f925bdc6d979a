namespace Brindlewick.Engine.Particles;

/// <summary>Where new particles appear and which way they start moving (in the system's local space, forward +z).</summary>
public enum ParticleShapeType
{
    /// <summary>At the origin, in random directions.</summary>
    Point,
    /// <summary>In a ball of the shape radius, moving outward.</summary>
    Sphere,
    /// <summary>In the upper half ball, moving outward and up.</summary>
    Hemisphere,
    /// <summary>On a disc of the shape radius facing +z, moving forward within the cone angle.</summary>
    Cone,
    /// <summary>In a box of the shape size, moving forward.</summary>
    Box,
    /// <summary>On a flat ring of the shape radius in the x-z plane, moving outward.</summary>
    Circle,
}
