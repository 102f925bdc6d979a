namespace Brindlewick.Engine.Ui;

/// <summary>How a filled image shows only a part of itself.</summary>
public enum ImageFillMethod
{
    None,

    /// <summary>From the left edge (origin 0) or the right edge (origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom edge (origin 0) or the top edge (origin 1).</summary>
    Vertical,

    /// <summary>A sector about the centre starting at the bottom (0), right (1), top (2) or left (3).</summary>
    Radial360,
}
