using System.Numerics;
using Brindlewick.Engine.Ui;
using Brindlewick.Engine.Ui.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using UiRect = Brindlewick.Engine.Ui.Rect;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Draws the UI's draw list over the 3D scene: shapes, sprites and fills, and text laid out from its rich-text
/// runs at the pixel size it appears at. Clips come from the masks above each item. The UI counts pixels from
/// the bottom left, raylib from the top left; everything is turned over here. Text and plain shapes come from one
/// texture, so a run of them is one draw call.
/// </summary>
internal sealed partial class UiRenderer : IDisposable
{
    private readonly UiFontCache _fonts;
    private readonly RaylibTextMeasurer _measurer;
    private readonly Utf8Buffer _utf8 = new();
    private readonly GlTextureCache _sprites = new();
    private int _screenHeight;
    private Rectangle? _scissor;

    public UiRenderer()
    {
        _fonts = new UiFontCache();
        _measurer = new RaylibTextMeasurer(_fonts, _utf8);
    }

    /// <summary>Measures text with the font it is drawn with; the UI's layout should use it.</summary>
    public ITextMeasurer TextMeasurer => _measurer;

    public void Draw(UiSystem ui, int screenHeight)
    {
        _screenHeight = screenHeight;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        // Shapes sample the white of the glyphs' texture, so panels and their labels share draw calls; the rest of
        // the program keeps raylib's own shapes texture.
        var shapes = (Texture: Rl.GetShapesTexture(), Source: Rl.GetShapesTextureRectangle());
        if (_fonts.Shapes is { } shared) Rl.SetShapesTexture(shared.Texture, shared.Source);
        var items = ui.DrawList;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var graphic = item.Graphic;
            if (graphic.IsInvisible || !graphic.IsActiveAndEnabled) continue;
            var color = graphic.Color * graphic.Tint;
            color = color.WithAlpha(color.A * item.Alpha);
            if (color.A <= 0f) continue;
            var clip = item.Clip is { } c ? ToRaylib(c) : (Rectangle?)null;
            switch (graphic)
            {
                case Ui.Image image: DrawImage(image, item.LocalToScreen, color, clip); break;
                case Label label: DrawLabel(label, item.LocalToScreen, color, clip); break;
                case MeshGraphic mesh: DrawMesh(mesh, item.LocalToScreen, color, clip); break;
            }
        }
        SetScissor(null);
        Rlgl.DrawRenderBatchActive();
        Rl.SetShapesTexture(shapes.Texture, shapes.Source);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _fonts.Dispose();
        _sprites.Dispose();
    }

    /// <summary>A rectangle in UI screen space (from the bottom left) in raylib's space (from the top left).</summary>
    private Rectangle ToRaylib(UiRect rect) => new(rect.X, _screenHeight - rect.YMax, rect.Width, rect.Height);

    private Rectangle ScreenRect(Matrix3x2 localToScreen, UiRect local) => ToRaylib(UiSystem.ScreenBounds(localToScreen, local));

    /// <summary>Scissors to the overlap of the item's clip and <paramref name="area"/>; false when nothing is left.</summary>
    private bool ClipTo(Rectangle? clip, Rectangle? area)
    {
        Rectangle? result = clip;
        if (area is { } a) result = clip is { } c ? Intersect(c, a) : a;
        if (result is { Width: <= 0.5f } or { Height: <= 0.5f }) return false;
        SetScissor(result);
        return true;
    }

    private void SetScissor(Rectangle? rect)
    {
        if (SameArea(rect, _scissor)) return;
        if (_scissor is not null) Rl.EndScissorMode();
        _scissor = rect;
        if (rect is { } r) Rl.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    // raylib's rectangle is not equatable: the framework's equality would box both, each time an item is clipped.
    private static bool SameArea(Rectangle? a, Rectangle? b) =>
        a is { } x ? b is { } y && x.X == y.X && x.Y == y.Y && x.Width == y.Width && x.Height == y.Height : b is null;

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
    }

    private static Raylib_cs.Color ToRaylib(Mathematics.Color color) => GlColor.From(color);
}
