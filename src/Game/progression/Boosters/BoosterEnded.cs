namespace Brindlewick.Saltmere.Boosters;

/// <summary>A booster has ended; its object is destroyed at the end of the frame.</summary>
public sealed class BoosterEnded
{
    public BoosterEnded(Booster booster) => Booster = booster;

    public Booster Booster { get; }
}
