namespace Brindlewick.Saltmere.Quests;

/// <summary>The family of targets without a key: every instance of a class equals every other.</summary>
public abstract class KeylessQuestTargetData : QuestTargetData
{
    public sealed override bool Equals(QuestTargetData? other) => other is not null && other.GetType() == GetType();

    protected sealed override int CalcHashCode() => 0;
}
