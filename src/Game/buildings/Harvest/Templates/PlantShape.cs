using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Saltmere.Interactables.Templates;

/// <summary>How a plant template looks: its visual states lowest first, each with the parts that fly off and the objects shown with it.</summary>
internal sealed record PlantShape(string Name, Vector3 ColliderSize, float BlockRadius, float EffectHeight, Color ChipColor,
    IReadOnlyList<PlantShape.State> States)
{
    public sealed record State(IReadOnlyList<Part> Parts, IReadOnlyList<Part> ShownWith);

    public sealed record Part(string Name, Mesh Mesh, Color Color, Vector3 Position);
}
