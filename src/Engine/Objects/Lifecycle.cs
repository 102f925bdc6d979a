using Brindlewick.Engine.Loop;

namespace Brindlewick.Engine.Objects;

/// <summary>
/// The lifecycle rules in one place: activation (Awake of the whole subtree, then OnEnable of the whole subtree;
/// Start is left to the frame's start phase), deactivation, enabling, adding and deferred destruction.
/// </summary>
internal static class Lifecycle
{
    /// <summary>Brings the subtree's active-in-hierarchy state in line with its flags and scene, running hooks.</summary>
    public static void Refresh(GameObject root)
    {
        var should = ShouldBeActive(root);
        if (should == root.ActiveInHierarchyFlag) return;
        var nodes = new List<GameObject>();
        if (should)
        {
            CollectBecomingActive(root, nodes);
            foreach (var node in nodes) node.ActiveInHierarchyFlag = true;
            Activate(nodes);
        }
        else
        {
            CollectBecomingInactive(root, nodes);
            foreach (var node in nodes) node.ActiveInHierarchyFlag = false;
            foreach (var node in nodes) DisableAll(node);
        }
    }

    public static void OnComponentAdded(Component component)
    {
        if (!component.GameObject.ActiveInHierarchyFlag) return;
        component.IsAwake = true;
        component.RunAwake();
        if (component.IsEnabledSelf && component.GameObject.ActiveInHierarchyFlag && !component.IsDestroyed) Enable(component);
    }

    public static void OnEnabledChanged(Component component)
    {
        if (component.IsDestroyed || !component.IsAwake || !component.GameObject.ActiveInHierarchyFlag) return;
        if (component.IsEnabledSelf && !component.IsLive) Enable(component);
        else if (!component.IsEnabledSelf && component.IsLive) Disable(component);
    }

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
        var children = go.Transform.ChildList;
        while (children.Count > 0) DestroyNow(children[0].GameObject);
        if (go.ActiveInHierarchyFlag)
        {
            go.ActiveInHierarchyFlag = false;
            DisableAll(go);
        }
        go.IsDestroyed = true;
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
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
        component.GameObject.ComponentList.Remove(component);
    }

    public static void Enable(Component component)
    {
        var registry = component.GameObject.Scene!.Context.Components;
        component.IsLive = true;
        registry.Register(component);
        component.RunOnEnable();
    }

    public static void Disable(Component component)
    {
        component.IsLive = false;
        component.Registry?.Unregister(component);
        component.RunOnDisable();
    }

    private static bool ShouldBeActive(GameObject go)
    {
        if (!go.ActiveSelfFlag || go.IsDestroyed) return false;
        var parent = go.Transform.ParentTransform;
        return parent is not null ? parent.GameObject.ActiveInHierarchyFlag : go.Scene is { IsLoaded: true };
    }

    private static void Activate(List<GameObject> nodes)
    {
        foreach (var node in nodes)
        {
            var components = node.ComponentList;
            for (var i = 0; i < components.Count && node.ActiveInHierarchyFlag; i++)
            {
                var component = components[i];
                if (component.IsAwake || component.IsDestroyed) continue;
                component.IsAwake = true;
                component.RunAwake();
            }
        }
        foreach (var node in nodes)
        {
            var components = node.ComponentList;
            for (var i = 0; i < components.Count && node.ActiveInHierarchyFlag; i++)
            {
                var component = components[i];
                if (component.IsAwake && !component.IsLive && !component.IsDestroyed && component.IsEnabledSelf) Enable(component);
            }
        }
    }

    private static void DisableAll(GameObject go)
    {
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i].IsLive) Disable(components[i]);
    }

    private static void CollectBecomingActive(GameObject go, List<GameObject> nodes)
    {
        nodes.Add(go);
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelfFlag && !children[i].GameObject.IsDestroyed)
                CollectBecomingActive(children[i].GameObject, nodes);
    }

    private static void CollectBecomingInactive(GameObject go, List<GameObject> nodes)
    {
        nodes.Add(go);
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveInHierarchyFlag) CollectBecomingInactive(children[i].GameObject, nodes);
    }
}
