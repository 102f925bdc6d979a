namespace Brindlewick.Saltmere.Tutorial;

/// <summary>The feeding step: the player brings the harvested source to the first shop.</summary>
public sealed class ShopConsumeCoffeeTutorial : ShopSourceTutorialStep;
