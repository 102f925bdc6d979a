namespace Brindlewick.Engine.Tweens;

/// <summary>A tween whose end can be read as an offset from its start.</summary>
internal interface IRelativeTween
{
    void SetRelative(bool relative);
}
