using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Utils.Pool;

/// <summary>
/// Inactive scene objects kept per key under one parent; a key with none kept gets a new copy of its template,
/// made through the container. The last object pushed is the first popped.
/// </summary>
public sealed class KeyedTemplatePool<T> where T : notnull
{
    private readonly Scope _diContainer;
    private readonly Transform _instancesParent;
    private readonly Func<T, GameObject> _templateFunc;
    private readonly Dictionary<T, Stack<GameObject>> _pool = new();

    public KeyedTemplatePool(Scope diContainer, Transform instancesParent, Func<T, GameObject> templateFunc)
    {
        _diContainer = diContainer;
        _instancesParent = instancesParent;
        _templateFunc = templateFunc;
    }

    /// <summary>A kept object of the key, active again, or a new copy of its template (as active as the template); the parent is left as it is.</summary>
    public GameObject Pop(T key)
    {
        if (_pool.TryGetValue(key, out var kept))
        {
            while (kept.TryPop(out var instance))
            {
                if (!instance.IsAlive()) continue;
                instance.SetActive(true);
                return instance;
            }
        }
        return _diContainer.InstantiateTemplate(_templateFunc(key), _instancesParent);
    }

    /// <summary>Makes <paramref name="count"/> new copies of the key's template and keeps them, as if each had been popped and pushed.</summary>
    public void MakeAhead(T key, int count)
    {
        for (var i = 0; i < count; i++) Push(key, _diContainer.InstantiateTemplate(_templateFunc(key), _instancesParent));
    }

    /// <summary>Deactivates the object and keeps it under the pool's parent, where it stands in the world.</summary>
    public void Push(T key, GameObject instance)
    {
        if (!_pool.TryGetValue(key, out var kept))
        {
            kept = new Stack<GameObject>();
            _pool[key] = kept;
        }
        instance.SetActive(false);
        instance.Transform.SetParent(_instancesParent, worldPositionStays: true);
        kept.Push(instance);
    }
}
