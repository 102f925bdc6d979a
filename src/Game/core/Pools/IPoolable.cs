namespace Brindlewick.Saltmere.Utils.Pool;

/// <summary>An object kept by a <see cref="Pool{T}"/> under its pool id; a template and its copies share the id.</summary>
public interface IPoolable
{
    int PoolId { get; }
}
