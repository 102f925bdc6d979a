using Brindlewick.Engine.Animation;

namespace Brindlewick.Engine.Tests.Animation;

/// <summary>A state behaviour that writes "enter/exit state" lines to a shared list.</summary>
public sealed class StateLog : StateMachineBehaviour
{
    public List<string> Lines { get; set; } = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Lines.Add($"enter {stateInfo.Name}");

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Lines.Add($"exit {stateInfo.Name}");
}
