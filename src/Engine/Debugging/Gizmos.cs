using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Debugging;

/// <summary>
/// Debug drawing in the world: boxes drawn under the current matrix and colour are kept for the frame they were
/// asked for, for whoever shows them (the desktop's debug view); gameplay never reads them. The list empties at
/// the start of every frame, so drawing code asks again each frame.
/// </summary>
public sealed class Gizmos
{
    private readonly List<GizmoBox> _boxes = [];

    /// <summary>The transform applied to every box drawn; identity at the start of each frame.</summary>
    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    public Color Color { get; set; } = Color.White;

    public IReadOnlyList<GizmoBox> Boxes => _boxes;

    public void DrawCube(Vector3 centre, Vector3 size) =>
        _boxes.Add(new GizmoBox(Matrix4x4.CreateTranslation(centre) * Matrix, size, Color));

    /// <summary>Forgets the last frame's boxes and resets the matrix.</summary>
    public void BeginFrame()
    {
        _boxes.Clear();
        Matrix = Matrix4x4.Identity;
    }
}
