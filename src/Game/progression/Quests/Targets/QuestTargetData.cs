namespace Brindlewick.Saltmere.Quests;

/// <summary>
/// What a quest counts: a kind of achievement, keyed by a reserve kind, product, tile coordinate or nothing. A
/// target without a key value counts every key of its kind.
/// </summary>
public abstract class QuestTargetData
{
    /// <summary>Whether an achievement of <paramref name="completed"/> counts for this target.</summary>
    public abstract bool Matches(QuestTargetData completed);
}
