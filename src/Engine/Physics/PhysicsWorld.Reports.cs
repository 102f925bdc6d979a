using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Tells the components on both objects of a pair, each about the other collider. A pair that ended during
    /// the reports of this step (a handler disabled a collider) gets no further enter or stay; no report
    /// reaches a disabled component or one on an inactive object.
    /// </summary>
    private static void Report(TriggerPair pair, TriggerReport report)
    {
        if (report != TriggerReport.Exit && !pair.Current) return;
        Tell(pair.A.Collider.GameObject, pair.B.Collider, report);
        if (report != TriggerReport.Exit && !pair.Current) return;
        Tell(pair.B.Collider.GameObject, pair.A.Collider, report);
    }

    private static void Tell(GameObject target, Collider other, TriggerReport report)
    {
        foreach (var component in target.Components.ToArray())
            if (IsListening(component)) component.RunTrigger(report, other);
    }

    private static bool IsListening(Component component) =>
        component.IsAlive() && component.GameObject.ActiveInHierarchy && component is not Behaviour { Enabled: false };
}
