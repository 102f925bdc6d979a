/*
 * Checks the vertex list that SlicedCircleImage.PopulateMesh writes for a wide, a tall and a
 * square rectangle. The tests get their vertices from Mesh, which builds a fresh image with a
 * given size and pivot and calls PopulateMesh directly, with no host or frame loop. Positions are
 * relative to the pivot, so the pivot decides which coordinates are expected.
 */
using System.Numerics;
using Brindlewick.Engine.Ui;
using Brindlewick.Utils.Ui;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>The pill mesh: two half-circle ends and a stretched middle along the rectangle's longer side.</summary>
public sealed class SlicedCircleImageTests
{
    [Fact]
    public void A_wide_rectangle_gets_square_ends_and_a_middle_of_the_remaining_length()
    {
        // With a centred pivot x runs from -150 to 150. Each end is half the height wide, 50,
        // which leaves a middle of 200 between -100 and 100.
        var vertices = Mesh(300f, 100f, new Vector2(0.5f, 0.5f));

        // Three quads of two triangles, six vertices each.
        Assert.Equal(18, vertices.Count);
        var xs = vertices.Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal([-150f, -100f, 100f, 150f], xs);
        Assert.Equal([-50f, 50f], vertices.Select(v => v.Position.Y).Distinct().Order().ToArray());
        // Left end: the texture's left half; middle: only the centre column; right end: the right half.
        Assert.All(vertices.Where(v => v.Position.X == -150f), v => Assert.Equal(0f, v.Uv.X));
        Assert.All(vertices.Where(v => MathF.Abs(v.Position.X) == 100f), v => Assert.Equal(0.5f, v.Uv.X));
        Assert.All(vertices.Where(v => v.Position.X == 150f), v => Assert.Equal(1f, v.Uv.X));
        Assert.Equal(new Vector3(-150f, 50f, 0f), vertices[0].Position);
        Assert.Equal(new Vector2(0f, 1f), vertices[0].Uv);
    }

    [Fact]
    public void A_tall_rectangle_gets_the_same_shape_standing_upright()
    {
        var wide = Mesh(300f, 100f, new Vector2(0.5f, 0.5f));
        var tall = Mesh(100f, 300f, new Vector2(0.5f, 0.5f));

        // Tall is wide turned a quarter counter-clockwise, (x, y) to (-y, x): the first vertex
        // (-150, 50) lands on (-50, -150). Vertex order must match too, as the sequences are
        // compared pairwise.
        Assert.Equal(wide.Select(v => new Vector3(-v.Position.Y, v.Position.X, 0f)), tall.Select(v => v.Position));
        Assert.Equal(wide.Select(v => v.Uv), tall.Select(v => v.Uv));
    }

    [Fact]
    public void A_square_has_no_middle_and_a_corner_pivot_centres_the_shape_on_the_rectangle()
    {
        var square = Mesh(80f, 80f, new Vector2(0f, 0f));

        Assert.Equal([0f, 40f, 80f], square.Select(v => v.Position.X).Distinct().Order().ToArray());
        var centre = square.Aggregate(Vector3.Zero, (sum, v) => sum + v.Position) / square.Count;
        Assert.Equal(40f, centre.X, 3);
        Assert.Equal(40f, centre.Y, 3);
    }

    private static List<UiVertex> Mesh(float width, float height, Vector2 pivot)
    {
        var rect = RectTransform.Create("Pill");
        rect.Pivot = pivot;
        rect.SetSize(new Vector2(width, height));
        var image = rect.GameObject.AddComponent<SlicedCircleImage>();
        var vertices = new List<UiVertex>();
        image.PopulateMesh(vertices);
        return vertices;
    }
}
