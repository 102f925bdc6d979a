using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Utils.Pool;

/// <summary>A scene component that a pool keeps under its designer-set pool id.</summary>
public class PoolableObject : Behaviour, IPoolable
{
    /// <summary>The id the pool files this object and its copies under.</summary>
    [SerializeField] private int _poolId;

    public int PoolId
    {
        get => _poolId;
        set => _poolId = value;
    }
}
