using System.Numerics;
using Brindlewick.Engine.Ui;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Color = Brindlewick.Engine.Mathematics.Color;
using Image = Brindlewick.Engine.Ui.Image;

namespace Brindlewick.Engine.Raylib;

internal sealed partial class UiRenderer
{
    private const int RadialSegments = 72;
    private const int CornerSegments = 12;
    // Pixels a segment's chord may stray from the curve it stands for.
    private const float ArcError = 0.25f;

    private void DrawImage(Image image, Matrix3x2 localToScreen, Color color, Rectangle? clip)
    {
        var rect = ScreenRect(localToScreen, image.RectTransform.Rect);
        if (image.FillMethod == ImageFillMethod.Radial360)
        {
            if (!ClipTo(clip, null)) return;
            DrawRadial(image, rect, ToRaylib(color));
            return;
        }
        // A bar fill reveals part of the full shape, so rounded ends stay round where the fill reaches them.
        var filled = image.FillMethod == ImageFillMethod.None ? (Rectangle?)null : ScreenRect(localToScreen, image.FilledRect());
        if (!ClipTo(clip, filled)) return;
        DrawShape(image, rect, ToRaylib(color));
    }

    private void DrawShape(Image image, Rectangle rect, Raylib_cs.Color color)
    {
        if (image.Sprite is { } sprite)
        {
            var texture = _sprites.Get(sprite);
            Rl.DrawTexturePro(texture, new Rectangle(0f, 0f, sprite.Width, sprite.Height), rect, Vector2.Zero, 0f, color);
            return;
        }
        switch (image.Shape)
        {
            case ImageShape.RoundedRectangle:
                var shortSide = MathF.Min(rect.Width, rect.Height);
                var scale = rect.Height / MathF.Max(1e-3f, image.RectTransform.Rect.Height);
                var roundness = shortSide <= 0f ? 0f : Math.Clamp(2f * image.CornerRadius * scale / shortSide, 0f, 1f);
                // Below four segments a corner raylib picks its own, coarser count.
                var corner = Math.Max(4, ArcSegments(roundness * shortSide * 0.5f, 90f, CornerSegments));
                Rl.DrawRectangleRounded(rect, roundness, corner, color);
                break;
            case ImageShape.Ellipse:
                Fan(rect, image.Shape, 0f, 360f, color);
                break;
            default:
                Rl.DrawRectangleRec(rect, color);
                break;
        }
    }

    /// <summary>A sector of the shape from the fill origin, turning clockwise or not as seen on screen.</summary>
    private static void DrawRadial(Image image, Rectangle rect, Raylib_cs.Color color)
    {
        // raylib's angles run clockwise on screen from +x; origin 0 is the bottom, 1 right, 2 top, 3 left.
        var start = (image.FillOrigin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
        var sweep = 360f * image.FillAmount * (image.FillClockwise ? 1f : -1f);
        if (MathF.Abs(sweep) < 0.01f) return;
        Fan(rect, image.Shape, start, sweep, color);
    }

    /// <summary>Triangles from the centre to the shape's outline between two angles (degrees, clockwise on screen).</summary>
    private static void Fan(Rectangle rect, ImageShape shape, float startDegrees, float sweepDegrees, Raylib_cs.Color color)
    {
        var center = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        var half = new Vector2(rect.Width * 0.5f, rect.Height * 0.5f);
        // An ellipse's outline is smooth: as many segments as its size on screen needs. A rectangle's outline has
        // corners the even steps must land near, so it keeps the fixed count.
        var segments = shape == ImageShape.Ellipse
            ? ArcSegments(MathF.Max(half.X, half.Y), MathF.Abs(sweepDegrees), RadialSegments)
            : Math.Max(2, (int)MathF.Ceiling(RadialSegments * MathF.Abs(sweepDegrees) / 360f));
        var previous = Outline(center, half, shape, startDegrees);
        for (var i = 1; i <= segments; i++)
        {
            var next = Outline(center, half, shape, startDegrees + sweepDegrees * i / segments);
            Rl.DrawTriangle(center, previous, next, color);
            previous = next;
        }
    }

    /// <summary>
    /// How many straight segments draw an arc of <paramref name="sweepDegrees"/> at <paramref name="radiusPixels"/>
    /// on screen so that no chord strays more than a quarter pixel from the curve: a small corner needs two or
    /// three, not the dozen a large one does; every segment is vertices the software rasteriser works through
    /// each frame. Never fewer than two, never more than <paramref name="most"/>.
    /// </summary>
    internal static int ArcSegments(float radiusPixels, float sweepDegrees, int most)
    {
        if (!(radiusPixels > ArcError)) return 2;
        var step = 2f * MathF.Acos(1f - ArcError / radiusPixels);
        var segments = (int)MathF.Ceiling(sweepDegrees * MathF.PI / 180f / step);
        return Math.Clamp(segments, 2, most);
    }

    private static Vector2 Outline(Vector2 center, Vector2 half, ImageShape shape, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        if (shape == ImageShape.Ellipse) return center + direction * half;
        var tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        var ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return center + direction * MathF.Min(tx, ty);
    }
}
