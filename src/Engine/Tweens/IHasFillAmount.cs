namespace Brindlewick.Engine.Tweens;

/// <summary>Something with a 0..1 fill that a fill tween can drive (a filled image).</summary>
public interface IHasFillAmount
{
    float FillAmount { get; set; }
}
