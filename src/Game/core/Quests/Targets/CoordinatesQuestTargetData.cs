namespace Brindlewick.Saltmere.Quests;

/// <summary>The family of targets keyed by a tile coordinate: equal when the coordinates are.</summary>
public abstract class CoordinatesQuestTargetData : QuestTargetData
{
    public sealed override bool Equals(QuestTargetData? other) =>
        other is not null && other.GetType() == GetType() && (ReferenceEquals(this, other) || Coordinates == other.Coordinates);

    protected sealed override int CalcHashCode() => Coordinates.GetHashCode();
}
