using Brindlewick.Engine.Animation;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>On the consume state of the customer's animator: tells the customer's animations that it was left.</summary>
public sealed class CustomerConsumeProductAnimationState : StateMachineBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.GetComponentInParent<CustomerAnimations>()?.ConsumeFinished();
}
