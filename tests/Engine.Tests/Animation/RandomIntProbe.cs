using Brindlewick.Engine.Animation;

namespace Brindlewick.Engine.Tests.Animation;

/// <summary>A state behaviour with designer fields, filled from JSON.</summary>
public sealed class RandomIntProbe : StateMachineBehaviour
{
    private string _parameter = "RandomInt";
    private int _maxValue = 1;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetInteger(_parameter, _maxValue);
}
