using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Stack<List<Component>> _componentBuffers = new();

    /// <summary>
    /// Tells the components on both objects of a pair, each about the other collider. A pair that ended during
    /// the reports of this step (a handler disabled a collider) gets no further enter or stay, and an exit
    /// goes only to the sides that heard the enter; no report reaches a disabled component or one on an
    /// inactive object.
    /// </summary>
    private void Report(TriggerPair pair, TriggerReport report)
    {
        if (report == TriggerReport.Exit)
        {
            var told = pair.SidesTold;
            pair.SidesTold = 0;
            if (told >= 1) Tell(pair.A.Collider.GameObject, pair.B.Collider, report);
            if (told >= 2) Tell(pair.B.Collider.GameObject, pair.A.Collider, report);
            return;
        }
        if (!pair.Current) return;
        if (report == TriggerReport.Enter) pair.SidesTold = 1;
        Tell(pair.A.Collider.GameObject, pair.B.Collider, report);
        if (!pair.Current) return;
        if (report == TriggerReport.Enter) pair.SidesTold = 2;
        Tell(pair.B.Collider.GameObject, pair.A.Collider, report);
    }

    /// <summary>Handlers may add or remove components, so a copy of the list is walked (buffers are reused).</summary>
    private void Tell(GameObject target, Collider other, TriggerReport report)
    {
        // Pairs at rest are told a stay on every step, and few objects have a component that hears one: the copy is
        // made only for those that do.
        if (report == TriggerReport.Stay && target.TriggerStayHearers == 0) return;
        var buffer = _componentBuffers.Count > 0 ? _componentBuffers.Pop() : new List<Component>();
        buffer.AddRange(target.Components);
        foreach (var component in buffer)
            if (IsListening(component)) component.RunTrigger(report, other);
        buffer.Clear();
        _componentBuffers.Push(buffer);
    }

    private static bool IsListening(Component component) =>
        component.IsAlive() && component.GameObject.ActiveInHierarchy && component is not Behaviour { Enabled: false };
}
