namespace Brindlewick.Engine.Ui;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.ScaleFactor"/> pixels.</summary>
    ConstantPixelSize,

    /// <summary>The canvas keeps the proportions of its reference resolution at any window size.</summary>
    ScaleWithScreenSize,
}
