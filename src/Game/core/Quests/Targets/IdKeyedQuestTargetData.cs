using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Quests;

/// <summary>
/// The family of targets keyed by an id (a reserve kind or a product): a target without its own key counts every
/// key of its class, one with a key counts only an equal key. A report's key never widens the match.
/// </summary>
public abstract class IdKeyedQuestTargetData<TId> : QuestTargetData where TId : ScriptableId
{
    protected abstract TId? Key { get; }

    public sealed override bool Equals(QuestTargetData? other)
    {
        if (other is null || other.GetType() != GetType()) return false;
        return ReferenceEquals(this, other) || Key is null || Key.Equals(((IdKeyedQuestTargetData<TId>)other).Key);
    }

    protected sealed override int CalcHashCode() => Key?.GetHashCode() ?? 0;
}
