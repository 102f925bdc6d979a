using Brindlewick.Engine.Rendering;

namespace Brindlewick.Saltmere.Utils;

/// <summary>The gameplay scene's world camera and UI camera.</summary>
public sealed record WorldAndUiCameraSetup(Camera WorldCamera, Camera UiCamera);
