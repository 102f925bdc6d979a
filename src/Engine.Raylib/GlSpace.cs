using System.Numerics;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Maps our left-handed world (+x east, +y up, +z north, cameras look along +z) to raylib's right-handed GL
/// space, where cameras look along −z. Negating z is the mirror between the two: a camera looking north
/// then looks down GL's −z with east on its right. Camera and scene are mirrored together, so the picture and
/// the on-screen winding stay as in our world: front faces are clockwise on screen, the opposite of GL's
/// default, and the scene is drawn culling GL's "front" faces (see <see cref="SceneRenderer"/>).
/// </summary>
internal static class GlSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>
    /// A model matrix for raylib from an object's local-to-world matrix (System.Numerics' row-vector form);
    /// raylib reads its matrices transposed relative to System.Numerics.
    /// </summary>
    public static Matrix4x4 Model(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * Mirror);
}
