namespace Brindlewick.Saltmere.Tutorial;

/// <summary>The chop step: the player harvests the first shop's source.</summary>
public sealed class ChopCoffeeTutorial : ShopSourceTutorialStep;
