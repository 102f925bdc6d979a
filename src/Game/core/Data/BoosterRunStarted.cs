namespace Brindlewick.Saltmere.Data;

/// <summary>
/// A booster of a type has started, told by its type alone so that the features below the boosters can watch a run
/// without knowing the booster object; it follows that booster's own start message.
/// </summary>
public sealed class BoosterRunStarted
{
    public BoosterRunStarted(BoosterType boosterType) => BoosterType = boosterType;

    public BoosterType BoosterType { get; }
}
