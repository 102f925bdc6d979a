namespace Brindlewick.Saltmere.Gameplay.Map.Decor;

/// <summary>The small things that grow or stand on open grass.</summary>
public enum MapDecorKind
{
    Tuft,
    Flower,
    Rock,
    Fence,
}
