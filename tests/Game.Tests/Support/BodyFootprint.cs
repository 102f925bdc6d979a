using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Player.Templates;

namespace Brindlewick.Saltmere.Tests.Support;

/// <summary>How far the character's footprint, a disc of its radius on the ground plane, reaches into a building's drawn body.</summary>
internal static class BodyFootprint
{
    /// <summary>The deepest reach into any renderer under <paramref name="body"/> that starts below the character's head; 0 when clear.</summary>
    public static float DepthInside(Transform body, Vector3 position)
    {
        var deepest = 0f;
        foreach (var part in body.GetComponentsInChildren<MeshRenderer>())
        {
            var bounds = part.WorldBounds;
            if (bounds.Min.Y > PlayerCharacterBuilder.Height) continue;
            var nearestX = Math.Clamp(position.X, bounds.Min.X, bounds.Max.X);
            var nearestZ = Math.Clamp(position.Z, bounds.Min.Z, bounds.Max.Z);
            var distance = new Vector2(position.X - nearestX, position.Z - nearestZ).Length();
            deepest = MathF.Max(deepest, PlayerCharacterBuilder.Radius - distance);
        }
        return deepest;
    }
}
