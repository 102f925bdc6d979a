/*
 * PopulateMesh builds the pill lying down and centred on the origin, in a scratch list. A second
 * pass turns it upright when the rectangle is taller than wide and moves it to the rectangle's
 * centre, and the result then replaces the caller's vertices.
 */
using System.Numerics;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Utils.Ui;

/// <summary>
/// A pill: three quads cut from one circle texture (its left half, its centre column stretched over the straight
/// middle, its right half), laid along the longer side of the rectangle and centred on it whatever the pivot.
/// </summary>
public sealed class SlicedCircleImage : MeshGraphic
{
    private readonly List<UiVertex> _uiVertices = new();

    public override void PopulateMesh(List<UiVertex> vertices)
    {
        var rect = RectTransform.Rect;
        var width = rect.Width;
        var height = rect.Height;
        var length = MathF.Max(width, height);
        var thickness = MathF.Min(width, height);
        var color = Color;

        _uiVertices.Clear();
        var outer = length / 2f;
        // For 100 by 20, outer is 50 and inner 40, so each cap is 10 wide and 20 high and its half
        // circle keeps its shape. A square gives inner 0 and the middle quad collapses, leaving a
        // plain circle.
        var inner = (length - thickness) / 2f;
        var top = thickness / 2f;
        UiVertex V(float x, float y, float u, float v) => new(new Vector3(x, y, 0f), color, new Vector2(u, v));

        AddTri(V(-outer, top, 0f, 1f), V(-inner, top, 0.5f, 1f), V(-outer, -top, 0f, 0f), _uiVertices);
        AddTri(V(-inner, top, 0.5f, 1f), V(-inner, -top, 0.5f, 0f), V(-outer, -top, 0f, 0f), _uiVertices);
        AddTri(V(-inner, top, 0.5f, 1f), V(inner, top, 0.5f, 1f), V(-inner, -top, 0.5f, 0f), _uiVertices);
        AddTri(V(inner, top, 0.5f, 1f), V(inner, -top, 0.5f, 0f), V(-inner, -top, 0.5f, 0f), _uiVertices);
        AddTri(V(inner, top, 0.5f, 1f), V(outer, top, 1f, 1f), V(inner, -top, 0.5f, 0f), _uiVertices);
        AddTri(V(outer, top, 1f, 1f), V(outer, -top, 1f, 0f), V(inner, -top, 0.5f, 0f), _uiVertices);

        var pivot = RectTransform.Pivot;
        // Vertex positions are relative to the pivot: with pivot (0, 0) a 100 by 20 rectangle
        // shifts by (50, 10). It uses width and height, not length and thickness, because it is
        // added after the turn.
        var shift = new Vector3((0.5f - pivot.X) * width, (0.5f - pivot.Y) * height, 0f);
        var upright = height > width;
        for (var i = 0; i < _uiVertices.Count; i++)
        {
            var vertex = _uiVertices[i];
            // A quarter turn, (x, y) to (-y, x), keeps the triangles' winding; merely swapping x
            // and y would mirror it.
            var position = upright ? new Vector3(-vertex.Position.Y, vertex.Position.X, 0f) : vertex.Position;
            _uiVertices[i] = vertex with { Position = position + shift };
        }

        vertices.Clear();
        vertices.AddRange(_uiVertices);
    }

    public static void AddTri(UiVertex a, UiVertex b, UiVertex c, List<UiVertex> vertices)
    {
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
    }
}
