namespace Brindlewick.Engine.Animation;

/// <summary>
/// Code attached to an animator state: told when the state is entered, on each update while it is current, and when
/// it is left. Each animator makes its own instances from the state's factories.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }
}
