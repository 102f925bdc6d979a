namespace Brindlewick.Engine.Ui;

public enum ImageShape
{
    Rectangle,

    /// <summary>Corners rounded by <see cref="Image.CornerRadius"/>; a radius of half the short side gives a pill.</summary>
    RoundedRectangle,

    /// <summary>The ellipse inscribed in the rectangle (a circle in a square).</summary>
    Ellipse,
}
