using System.Numerics;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// What the UI needs of a camera: where a world point falls on the screen, in pixels from the top left with
/// y down, and its depth in front of the camera in z (not above 0 means behind it).
/// </summary>
public interface IScreenProjector
{
    Vector3 WorldToScreenPoint(Vector3 world);
}
