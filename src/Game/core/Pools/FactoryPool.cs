using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Utils.Pool;

/// <summary>
/// The container's factory of copies of a poolable template, reusing the copies given back to it: a kept copy with
/// the template's pool id when there is one, else a new copy made by the factory.
/// </summary>
public class FactoryPool<T> : PlaceholderFactory<T, T> where T : Component, IPoolable
{
    private readonly Pool<T> _pool = new();

    public T Create(T template, bool usePool)
    {
        if (usePool)
        {
            // A kept copy can have gone with its parent or scene meanwhile.
            while (_pool.Retrieve(template.PoolId) is { } kept)
            {
                if (!kept.IsAlive()) continue;
                kept.GameObject.SetActive(true);
                return kept;
            }
        }
        return Create(template);
    }

    /// <summary>With the pool, keeps the copy (deactivated) for a later <see cref="Create(T, bool)"/>; without, destroys it.</summary>
    public void Dispose(T instance, bool usePool)
    {
        if (!usePool)
        {
            instance.GameObject.Destroy();
            return;
        }
        _pool.Add(instance);
        instance.GameObject.SetActive(false);
    }
}
