using Brindlewick.Engine.Animation;

namespace Brindlewick.Saltmere.Utils;

/// <summary>On entering its state, sets an integer parameter to a random value between two bounds, both included.</summary>
public sealed class RandomIntState : StateMachineBehaviour
{
    private readonly Random _random = new();

    /// <summary>The integer parameter set.</summary>
    public string Parameter { get; set; } = "RandomInt";
    /// <summary>The smallest value.</summary>
    public int MinValue { get; set; }
    /// <summary>The largest value.</summary>
    public int MaxValue { get; set; } = 1;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetInteger(Parameter, _random.Next(MinValue, MaxValue + 1));
}
