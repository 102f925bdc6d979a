/*
 * Destroys objects and components, either queued or at once. ScheduleDestroy queues the target
 * with the scene context's component registry when the scene is loaded, and otherwise goes
 * straight to DestroyNow. DestroyNow runs the hooks, marks the target destroyed and unlinks it,
 * and its IsDestroyed guard makes a repeated call harmless.
 */
namespace Brindlewick.Engine.Objects;

internal static partial class Lifecycle
{
    public static void ScheduleDestroy(GameObject go)
    {
        if (go.IsDestroyed || go.IsDestroyScheduled) return;
        if (go.Scene?.Context is { } context && go.Scene.IsLoaded)
        {
            go.IsDestroyScheduled = true;
            context.Components.ScheduleDestroy(go);
        }
        else
        {
            DestroyNow(go);
        }
    }

    public static void ScheduleDestroy(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("A transform can't be destroyed; destroy its object.");
        if (component.IsDestroyed || component.IsDestroyScheduled) return;
        var scene = component.GameObject.Scene;
        if (scene?.Context is { } context && scene.IsLoaded)
        {
            component.IsDestroyScheduled = true;
            context.Components.ScheduleDestroy(component);
        }
        else
        {
            DestroyNow(component);
        }
    }

    /// <summary>Children first: each object runs OnDisable then OnDestroy of its components, then leaves its parent.</summary>
    public static void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Each call ends in Detach, which takes the child out of this list, so reading index 0
        // again reaches the next one.
        var children = go.Transform.ChildList;
        while (children.Count > 0) DestroyNow(children[0].GameObject);
        if (go.ActiveInHierarchyFlag)
        {
            // Cleared first, because DisableAll stops as soon as it sees the object active.
            go.ActiveInHierarchyFlag = false;
            DisableAll(go);
        }
        // Set before the OnDestroy hooks, so a hook that destroys or reparents this object is
        // turned away by the IsDestroyed guards.
        go.IsDestroyed = true;
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            // A component that never woke gets no OnDestroy.
            if (component.IsAwake) component.RunOnDestroy();
            component.MarkDestroyed();
        }
        go.Transform.Detach();
    }

    public static void DestroyNow(Component component)
    {
        if (component.IsDestroyed) return;
        if (component.IsLive) Disable(component);
        if (component.IsAwake) component.RunOnDestroy();
        component.MarkDestroyed();
        // The count drops only if the component was really in the list, which keeps it equal to
        // the listeners present.
        if (component.GameObject.ComponentList.Remove(component) && component.TypeInfo.HearsTriggerStay) component.GameObject.TriggerStayHearers--;
    }
}
