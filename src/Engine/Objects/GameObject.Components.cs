namespace Brindlewick.Engine.Objects;

public sealed partial class GameObject
{
    /// <summary>Adds a component; on an active object it gets Awake and OnEnable at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a component that can be added.", nameof(type));
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        AddComponent(component);
        return component;
    }

    private void AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        AttachComponent(component);
        Lifecycle.OnComponentAdded(component);
    }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        ComponentList.Add(component);
        if (component.TypeInfo.HearsTriggerStay) TriggerStayHearers++;
    }

    /// <summary>The first component assignable to <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        var list = ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is T match && !list[i].IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        var list = ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is T match && !list[i].IsDestroyed) results.Add(match);
    }

    /// <summary>Searches this object, then its descendants depth-first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveInTree) return null;
        return FindInChildren<T>(this, includeInactive);
    }

    /// <summary>
    /// The first component that <paramref name="match"/> accepts, in the order <see cref="GetComponentsInChildren{T}"/>
    /// lists them; the state travels beside a static predicate, so a search allocates nothing.
    /// </summary>
    public T? GetComponentInChildren<T, TState>(Func<T, TState, bool> match, TState state, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveInTree) return null;
        return FindInChildren(this, includeInactive, match, state);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        if (includeInactive || IsActiveInTree) CollectInChildren(this, includeInactive, results);
        return results.ToArray();
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!includeInactive && !go.IsActiveInTree) continue;
            if (go.GetComponent<T>() is { } match) return match;
        }
        return null;
    }

    /// <summary>
    /// A descendant by name, depth-first; a path with '/' walks direct children ("Body/Arm").
    /// </summary>
    public GameObject? Find(string name) => Transform.Find(name)?.GameObject;

    /// <summary>
    /// Active by its own flags up to the top of its hierarchy, whether or not it is in a scene: lookups on
    /// templates see the parts a clone would run.
    /// </summary>
    internal bool IsActiveInTree
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.ActiveSelfFlag) return false;
            return true;
        }
    }

    private static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        if (go.GetComponent<T>() is { } match) return match;
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!includeInactive && !child.ActiveSelfFlag) continue;
            if (FindInChildren<T>(child, includeInactive) is { } found) return found;
        }
        return null;
    }

    private static T? FindInChildren<T, TState>(GameObject go, bool includeInactive, Func<T, TState, bool> match, TState state) where T : class
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is T candidate && !list[i].IsDestroyed && match(candidate, state)) return candidate;
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!includeInactive && !child.ActiveSelfFlag) continue;
            if (FindInChildren(child, includeInactive, match, state) is { } found) return found;
        }
        return null;
    }

    private static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> results) where T : class
    {
        go.GetComponents(results);
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (includeInactive || child.ActiveSelfFlag) CollectInChildren(child, includeInactive, results);
        }
    }
}
