namespace Brindlewick.Engine.Tweens;

/// <summary>Something with an opacity that a fade tween can drive (a UI graphic, a canvas group, a material).</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}
