namespace Brindlewick.Saltmere.Cheats;

public sealed partial class CameraCheat
{
    /// <summary>The camera values the cheat drives: pitch and yaw in degrees, framing distance, tracked offset along z.</summary>
    public readonly record struct State(float XAngle, float YAngle, float Distance, float TrackedOffsetZ);
}
