namespace Brindlewick.Saltmere.Data;

/// <summary>A booster of a type has ended, told by its type alone; it follows that booster's own end message.</summary>
public sealed class BoosterRunEnded
{
    public BoosterRunEnded(BoosterType boosterType) => BoosterType = boosterType;

    public BoosterType BoosterType { get; }
}
