using System.Numerics;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Engine.Tests.Ui;

/// <summary>A camera at the origin looking north: 600 pixels of focal length on a 1280 × 720 screen.</summary>
internal sealed class PinholeCamera : IScreenProjector
{
    public Vector3 WorldToScreenPoint(Vector3 world) =>
        world.Z <= 0f ? new Vector3(0f, 0f, world.Z) : new Vector3(640f + 600f * world.X / world.Z, 360f + 600f * world.Y / world.Z, world.Z);
}
