using System.Numerics;

namespace Brindlewick.Engine.Ui;

public sealed partial class UiSystem
{
    private void Walk(Canvas canvas, Vector2 screen)
    {
        var maxUnit = canvas.RenderMode == CanvasRenderMode.WorldSpace ? WorldCanvasLimits.MaxCanvasUnit(screen.Y) : float.PositiveInfinity;
        Visit(canvas.RectTransform, null, default, canvas.CanvasToScreen, new Branch(1f, true, null, maxUnit, !FollowsWorld(canvas)), screen);
    }

    /// <summary>
    /// Depth first in sibling order, parents before children, so later items draw on top. An inactive object,
    /// a disabled nested canvas or a world widget off screen hides its whole subtree. The parent's rectangle comes
    /// from the parent's visit (none for the root).
    /// </summary>
    private void Visit(RectTransform rect, RectTransform? parent, Rect parentRect, Matrix3x2 parentToScreen, Branch branch, Vector2 screen)
    {
        var go = rect.GameObject;
        if (!go.ActiveInHierarchy) return;
        WorldUiExclusion? exclusion = null;
        RectMask? mask = null;
        foreach (var component in go.ComponentList)
        {
            switch (component)
            {
                case Canvas { Enabled: false }:
                    return;
                case CanvasGroup { Enabled: true } group:
                    branch = branch with { Alpha = branch.Alpha * group.Alpha, BlocksRaycasts = branch.BlocksRaycasts && group.BlocksRaycasts };
                    break;
                case WorldWidget { Enabled: true } widget:
                    widget.Follow(screen);
                    if (!widget.IsOnScreen) return;
                    break;
                case WorldUiExclusion found when !found.IsDestroyed:
                    exclusion ??= found;
                    break;
                case RectMask found when !found.IsDestroyed:
                    mask ??= found;
                    break;
            }
        }
        foreach (var component in go.ComponentList)
        {
            if (component is LayoutGroup { Enabled: true } layout) layout.Arrange();
            if (component is ScrollRect { Enabled: true } scroll) scroll.Clamp();
        }

        // After the layout groups: one that fits its own size has set it.
        Rect local;
        Matrix3x2 toScreen;
        if (parent is null)
        {
            local = rect.Rect;
            toScreen = parentToScreen;
        }
        else
        {
            toScreen = rect.LocalToParentIn(parentRect, out local) * parentToScreen;
        }
        toScreen = Bounded(toScreen, branch.MaxUnit);
        rect.LocalToScreen = toScreen;
        foreach (var component in go.ComponentList)
            if (component is Graphic { Enabled: true } graphic)
                _drawList.Add(new UiDrawItem(graphic, toScreen, branch.Alpha, branch.Clip, branch.BlocksRaycasts));
        if (branch.NotesExclusions && branch.Alpha > 0f && exclusion is { Enabled: true }) NoteExclusion(toScreen, local);
        if (mask is { Enabled: true })
        {
            var bounds = ScreenBounds(toScreen, local);
            branch = branch with { Clip = branch.Clip is { } clip ? clip.Intersect(bounds) : bounds };
        }
        foreach (var child in rect.ChildList)
            if (child is RectTransform childRect)
                Visit(childRect, rect, local, toScreen, branch, screen);
    }

    /// <summary>The screen-aligned box around a local rectangle, in pixels from the bottom-left corner.</summary>
    public static Rect ScreenBounds(Matrix3x2 localToScreen, Rect local)
    {
        var a = Vector2.Transform(local.Min, localToScreen);
        var b = Vector2.Transform(local.Max, localToScreen);
        var c = Vector2.Transform(new Vector2(local.XMin, local.YMax), localToScreen);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMin), localToScreen);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>
    /// Shrinks a mapping about its own origin (the element's pivot) until a unit covers at most
    /// <paramref name="maxUnit"/> pixels, so its subtree shows no larger, whatever scale its transforms carry.
    /// </summary>
    private static Matrix3x2 Bounded(Matrix3x2 toScreen, float maxUnit)
    {
        if (float.IsPositiveInfinity(maxUnit)) return toScreen;
        var unit = MathF.Max(new Vector2(toScreen.M11, toScreen.M12).Length(), new Vector2(toScreen.M21, toScreen.M22).Length());
        if (!(unit > maxUnit)) return toScreen;
        var k = maxUnit / unit;
        return new Matrix3x2(toScreen.M11 * k, toScreen.M12 * k, toScreen.M21 * k, toScreen.M22 * k, toScreen.M31, toScreen.M32);
    }

    private readonly record struct Branch(float Alpha, bool BlocksRaycasts, Rect? Clip, float MaxUnit, bool NotesExclusions);
}
