using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Utils.Animation;

/// <summary>Applies its animator's first state when created, so the first frame drawn already shows it.</summary>
public sealed class AnimatorUpdatePrewarm : Behaviour
{
    protected override void Awake() => GetComponent<Animator>()?.Update(0f);
}
