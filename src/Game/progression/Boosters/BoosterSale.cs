namespace Brindlewick.Saltmere.Boosters;

/// <summary>The sale: no effect of its own; shops and their signboards watch its start and end.</summary>
public sealed class BoosterSale : Booster;
