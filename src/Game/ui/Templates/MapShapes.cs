using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Saltmere.Ui.Templates;

/// <summary>Small shape helpers of the map builders.</summary>
public static class MapShapes
{
    public static GameObject Child(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>A renderer that never moves once placed, so the backend can merge it with its neighbours.</summary>
    public static MeshRenderer Solid(Transform parent, string name, Mesh mesh, Color color, Vector3 localPosition, bool isStatic = true, bool lit = true)
    {
        var renderer = Child(parent, name, localPosition).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color, lit: lit);
        renderer.IsStatic = isStatic;
        return renderer;
    }
}
