namespace Brindlewick.Engine.Ui;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the screen in screen pixels (scaled by the canvas's scale mode).</summary>
    ScreenSpaceOverlay,

    /// <summary>A rectangle standing in the world, seen through the canvas's world camera.</summary>
    WorldSpace,
}
