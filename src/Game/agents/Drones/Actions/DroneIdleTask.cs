namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>The drone rests for a while.</summary>
public sealed class DroneIdleTask : DroneTimeTask
{
    protected override void OnAfterStart()
    {
        base.OnAfterStart();
        Animations.SetIdle();
    }
}
