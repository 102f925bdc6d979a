namespace Brindlewick.Engine.Objects;

/// <summary>
/// The lifecycle rules in one place: activation (Awake of the whole subtree, then OnEnable of the whole subtree;
/// Start is left to the frame's start phase), deactivation, enabling, adding and deferred destruction.
/// </summary>
internal static partial class Lifecycle
{
    /// <summary>Brings the subtree's active-in-hierarchy state in line with its flags and scene, running hooks.</summary>
    public static void Refresh(GameObject root)
    {
        var should = ShouldBeActive(root);
        if (should == root.ActiveInHierarchyFlag) return;
        var nodes = RentNodeList();
        try
        {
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
        finally
        {
            nodes.Clear();
            _nodeLists!.Push(nodes);
        }
    }

    // Switching objects on and off is what pools do all the time, so the walk's lists are kept for the next one; a
    // hook that switches another object while a walk runs takes a list of its own. Per thread, as each engine keeps
    // to the thread that runs it.
    [ThreadStatic] private static Stack<List<GameObject>>? _nodeLists;

    private static List<GameObject> RentNodeList()
    {
        _nodeLists ??= new Stack<List<GameObject>>();
        return _nodeLists.TryPop(out var list) ? list : new List<GameObject>();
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
            var components = InExecutionOrder(node.ComponentList);
            for (var i = 0; i < components.Count && node.ActiveInHierarchyFlag; i++)
            {
                var component = components[i];
                if (component.IsAwake || component.IsDestroyed) continue;
                component.IsAwake = true;
                component.RunAwake();
            }
            ReturnOrdered(node.ComponentList, components);
        }
        foreach (var node in nodes)
        {
            var components = InExecutionOrder(node.ComponentList);
            for (var i = 0; i < components.Count && node.ActiveInHierarchyFlag; i++)
            {
                var component = components[i];
                if (component.IsAwake && !component.IsLive && !component.IsDestroyed && component.IsEnabledSelf) Enable(component);
            }
            ReturnOrdered(node.ComponentList, components);
        }
    }

    /// <summary>The object's own list when no component asks for an order (the usual case), else a sorted copy.</summary>
    private static List<Component> InExecutionOrder(List<Component> components)
    {
        var ordered = false;
        for (var i = 0; i < components.Count && !ordered; i++) ordered = components[i].TypeInfo.ExecutionOrder != 0;
        return ordered ? SortedByExecutionOrder(components) : components;
    }

    [ThreadStatic] private static Stack<List<Component>>? _orderedLists;

    // A rented list sorted in place by insertion, which keeps components of one order as they were added; hooks
    // may activate other objects while a walk holds its list, so each walk rents its own. An object that asks for
    // an order (a behaviour tree's, for one) is sorted at every activation, a pooled object's at every reuse.
    private static List<Component> SortedByExecutionOrder(List<Component> components)
    {
        _orderedLists ??= new Stack<List<Component>>();
        var copy = _orderedLists.TryPop(out var list) ? list : new List<Component>();
        copy.AddRange(components);
        for (var i = 1; i < copy.Count; i++)
        {
            var component = copy[i];
            var order = component.TypeInfo.ExecutionOrder;
            var j = i - 1;
            while (j >= 0 && copy[j].TypeInfo.ExecutionOrder > order)
            {
                copy[j + 1] = copy[j];
                j--;
            }
            copy[j + 1] = component;
        }
        return copy;
    }

    private static void ReturnOrdered(List<Component> own, List<Component> walked)
    {
        if (ReferenceEquals(own, walked)) return;
        walked.Clear();
        _orderedLists!.Push(walked);
    }

    /// <summary>
    /// Disables the object's live components. A hook that brings the object back (reactivating it, or moving it
    /// under an active parent) has already re-enabled the components disabled so far, so the walk stops there and
    /// the rest stay live, as an active object's components must.
    /// </summary>
    private static void DisableAll(GameObject go)
    {
        var components = go.ComponentList;
        for (var i = 0; i < components.Count && !go.ActiveInHierarchyFlag; i++)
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
