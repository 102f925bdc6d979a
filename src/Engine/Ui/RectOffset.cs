namespace Brindlewick.Engine.Ui;

/// <summary>Margins inside a rectangle, in canvas units.</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static RectOffset All(float margin) => new(margin, margin, margin, margin);
}
