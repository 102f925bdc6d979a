using System.Numerics;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Utils.Extensions;

/// <summary>Anchor setters that return the rectangle, for chained layout code.</summary>
public static class RectTransformExtension
{
    public static RectTransform SetAnchorMin(this RectTransform t, Vector2 anchor)
    {
        t.AnchorMin = anchor;
        return t;
    }

    public static RectTransform SetAnchorMax(this RectTransform t, Vector2 anchor)
    {
        t.AnchorMax = anchor;
        return t;
    }
}
