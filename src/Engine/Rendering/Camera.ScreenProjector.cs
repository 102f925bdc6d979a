using Brindlewick.Engine.Ui;

namespace Brindlewick.Engine.Rendering;

/// <summary>A camera is what world canvases and world widgets are seen through.</summary>
public sealed partial class Camera : IScreenProjector;
