using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Content;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Quests;

/// <summary>
/// What a quest counts: a kind of achievement, keyed by a reserve kind, product, tile coordinate or nothing. A
/// target without a key value counts every key of its kind. Each class is one kind of achievement, so targets of
/// two classes never equal each other.
/// </summary>
[ContentVariants]
public abstract class QuestTargetData
{
    /// <summary>
    /// The key of the coordinate-keyed classes; for every class also the tile the running-quest panel moves the
    /// camera to and shows its arrow over.
    /// </summary>
    [JsonProperty] private Vector2Int _coordinates;

    public Vector2Int Coordinates { get => _coordinates; set => _coordinates = value; }

    public sealed override bool Equals(object? obj)
    {
        if (obj is null) return false;
        if (ReferenceEquals(this, obj)) return true;
        return obj.GetType() == GetType() && Equals((QuestTargetData)obj);
    }

    public sealed override int GetHashCode() => CalcHashCode();

    /// <summary>
    /// Whether a report of <paramref name="other"/> counts for this target, by its family's rule. A quest calls it
    /// on its own target, so only the quest's own missing key counts every key.
    /// </summary>
    public abstract bool Equals(QuestTargetData? other);

    /// <summary>Whether the world already satisfies the target; <paramref name="container"/> is the quest source's scope.</summary>
    public virtual bool CheckInstantComplete(Scope container) => false;

    protected abstract int CalcHashCode();
}
