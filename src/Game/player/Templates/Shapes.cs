/*
 * Creates the child objects that the templates are made of. Joint makes an empty pivot, and Solid
 * builds on it by adding a mesh renderer, so both place their object the same way, relative to the
 * parent.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Saltmere.Player.Templates;

/// <summary>Small helpers that put primitives and empty joints into a template.</summary>
internal static class Shapes
{
    public static GameObject Joint(Transform parent, string name, Vector3 localPosition)
    {
        var joint = new GameObject(name);
        joint.Transform.SetParent(parent, worldPositionStays: false);
        joint.Transform.LocalPosition = localPosition;
        return joint;
    }

    public static MeshRenderer Solid(Transform parent, string name, Mesh mesh, Color color, Vector3 localPosition)
    {
        var part = Joint(parent, name, localPosition);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // Each part gets a material of its own, so recolouring one leaves the others unchanged.
        renderer.Material = new Material(color);
        return renderer;
    }
}
