namespace Brindlewick.Saltmere.Boosters;

/// <summary>Where a booster was started from; the name is sent with analytics.</summary>
public enum BoosterStartSource
{
    None = 0,
    /// <summary>A droppable booster pickup on the map.</summary>
    Droppable = 1,
    /// <summary>A booster stand on the map.</summary>
    StaticInteractable = 2,
    /// <summary>The HUD countdown button; no request carries it.</summary>
    CountdownButton = 3,
}
