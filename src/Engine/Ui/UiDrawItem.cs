using System.Numerics;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// One graphic to draw this frame, in draw order (later items on top): its local-to-screen mapping, the
/// product of the canvas-group alphas above it, and the screen-space clip of the masks above it (pixels from
/// the bottom-left corner), if any.
/// </summary>
public readonly record struct UiDrawItem(Graphic Graphic, Matrix3x2 LocalToScreen, float Alpha, Rect? Clip, bool BlocksRaycasts);
