using System.Numerics;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// What the UI needs of a camera: where a world point falls on the screen, in pixels from the bottom-left
/// corner with y up, and its depth in front of the camera in z (not above 0 means behind it). Cameras are one.
/// </summary>
public interface IScreenProjector
{
    Vector3 WorldToScreenPoint(Vector3 world);
}
