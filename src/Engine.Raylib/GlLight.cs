using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.Raylib;

/// <summary>The flat shader's light from the scene's directional light: where it shines to in GL space, its colour and the ambient.</summary>
internal readonly record struct GlLight(Vector3 Direction, Vector3 Color, Vector3 Ambient)
{
    /// <summary>Without a light, lit surfaces get full ambient light only.</summary>
    public static GlLight From(DirectionalLight? light) => light is null
        ? new GlLight(-Vector3.UnitY, Vector3.Zero, Vector3.One)
        : new GlLight(GlSpace.Point(light.Transform.Forward), new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity,
            new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B));
}
