using Brindlewick.Engine.Animation;

namespace Brindlewick.Utils.Animation;

/// <summary>
/// Drives a float parameter from a random point of the first three quarters of its state, advancing one per clip
/// length and wrapping at 1, so copies of one animation do not move in step.
/// </summary>
public sealed class RandomStateEntryPosition : StateMachineBehaviour
{
    private readonly Random _random = new();
    private float _position;
    private int _parameterHash;

    /// <summary>The float parameter that carries the state's progress.</summary>
    public string StateProgressParameter { get; set; } = "";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _position = (float)_random.NextDouble() * 0.75f;
        _parameterHash = Animator.StringToHash(StateProgressParameter);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var length = stateInfo.Length > 0f ? stateInfo.Length : 1f;
        var delta = animator.Context.Time.DeltaTime;
        _position = (_position + delta / length) % 1f;
        animator.SetFloat(_parameterHash, _position);
    }
}
