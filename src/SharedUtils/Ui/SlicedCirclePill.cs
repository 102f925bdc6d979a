using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Utils.Ui;

/// <summary>Puts a <see cref="SlicedCircleImage"/> pill on a template's object, cut from one shared white circle.</summary>
public static class SlicedCirclePill
{
    // Large enough that the half-circle ends stay smooth on the biggest pills; white, so the graphic's colour tints it.
    private const int CircleDiameter = 128;

    // Immutable pixels, so every template and every run in the process may share the one texture.
    private static readonly Lazy<Sprite> Circle = new(() => Sprite.Circle("PillCircle", CircleDiameter));

    public static SlicedCircleImage AddTo(GameObject gameObject, Color color, bool raycastTarget = false)
    {
        var pill = gameObject.AddComponent<SlicedCircleImage>();
        pill.Sprite = Circle.Value;
        pill.Color = color;
        pill.RaycastTarget = raycastTarget;
        return pill;
    }
}
