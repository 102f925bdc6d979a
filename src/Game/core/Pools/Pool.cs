namespace Brindlewick.Saltmere.Utils.Pool;

/// <summary>Kept instances per pool id, handed out oldest first.</summary>
public sealed class Pool<T> where T : IPoolable
{
    private readonly Dictionary<int, Queue<T>> _poolIdToInstance = new();

    /// <summary>The oldest kept instance of the id, removed from the pool; none when the id has none.</summary>
    public T? Retrieve(int poolId)
    {
        if (!_poolIdToInstance.TryGetValue(poolId, out var instances))
        {
            _poolIdToInstance[poolId] = new Queue<T>();
            return default;
        }
        return instances.TryDequeue(out var instance) ? instance : default;
    }

    /// <summary>Files the instance under its own pool id.</summary>
    public void Add(T instance)
    {
        if (!_poolIdToInstance.TryGetValue(instance.PoolId, out var instances))
        {
            instances = new Queue<T>();
            _poolIdToInstance[instance.PoolId] = instances;
        }
        instances.Enqueue(instance);
    }
}
