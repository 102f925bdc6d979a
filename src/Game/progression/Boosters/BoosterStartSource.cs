namespace Brindlewick.Saltmere.Boosters;

/// <summary>Where a booster was started from.</summary>
public enum BoosterStartSource
{
    None = 0,
    Droppable = 1,
}
