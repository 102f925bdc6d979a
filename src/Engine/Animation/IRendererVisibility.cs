namespace Brindlewick.Engine.Animation;

/// <summary>Tells an animator whether anything it animates is on screen, for its culling mode.</summary>
public interface IRendererVisibility
{
    bool IsVisible { get; }
}
