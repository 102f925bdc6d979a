using System.Numerics;
using Brindlewick.Engine.Ui;
using Raylib_cs;
using Color = Brindlewick.Engine.Mathematics.Color;

namespace Brindlewick.Engine.Raylib;

internal sealed partial class UiRenderer
{
    private readonly List<UiVertex> _meshVertices = new();

    /// <summary>Draws a graphic's own triangles through rlgl, textured by its sprite when it has one.</summary>
    private void DrawMesh(MeshGraphic graphic, Matrix3x2 localToScreen, Color tint, Rectangle? clip)
    {
        if (!ClipTo(clip, null)) return;
        graphic.PopulateMesh(_meshVertices);
        if (_meshVertices.Count < 3) return;
        var texture = graphic.Sprite is { } sprite ? _sprites.Get(sprite) : (Texture2D?)null;
        // Quads, each triangle with its last corner twice: rlgl's Begin of another mode than quads starts a new draw
        // with the default texture, which left the triangles untextured (a pill drew as a plain rectangle).
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i + 2 < _meshVertices.Count; i += 3)
            for (var k = 0; k < 4; k++)
            {
                var vertex = _meshVertices[i + Math.Min(k, 2)];
                var screen = Vector2.Transform(new Vector2(vertex.Position.X, vertex.Position.Y), localToScreen);
                var color = GlColor.From(vertex.Color * tint);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                // Sprites are uploaded top row first, so the UI's v (up) runs against the texture's rows.
                Rlgl.TexCoord2f(vertex.Uv.X, 1f - vertex.Uv.Y);
                Rlgl.Vertex2f(screen.X, _screenHeight - screen.Y);
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
