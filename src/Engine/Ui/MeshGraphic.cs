using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// A graphic that builds its own triangles: every three vertices that <see cref="PopulateMesh"/> adds are one
/// triangle, in its rectangle's local space, drawn with <see cref="Sprite"/> as the texture (plain colour without one).
/// The backend asks for the mesh each time it draws the graphic, so it follows size and pivot changes at once.
/// </summary>
public abstract class MeshGraphic : Graphic
{
    /// <summary>The texture the triangles sample; none draws them in the graphic's colour.</summary>
    [field: SerializeField] public Sprite? Sprite { get; set; }

    /// <summary>Clears <paramref name="vertices"/> and fills it with the graphic's triangles.</summary>
    public abstract void PopulateMesh(List<UiVertex> vertices);
}
