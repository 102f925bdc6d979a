/*
 * Gives CustomerAnimations one set of hashes that serve both as its state values and as the
 * animator parameters it sets. Each hash comes from the name constant above it, so a changed name
 * must also change in the animator.
 */
using Brindlewick.Engine.Animation;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The names of the customer animator's parameters and override clips, hashed once per process.</summary>
public static class CustomerAnimatorParameters
{
    public const string IdleName = "Idle";
    public const string IdleHappyName = "IdleHappy";
    public const string WalkingName = "Walking";
    public const string WalkingHappyName = "WalkingHappy";
    public const string UnlockName = "Unlock";
    public const string ConsumeName = "Consume";
    /// <summary>
    /// The three interact names also key the override controller's clips, which SetInteract swaps
    /// and BeginLife clears.
    /// </summary>
    public const string InteractInName = "InteractIn";
    public const string InteractIdleName = "InteractIdle";
    public const string InteractOutName = "InteractOut";
    public const string ConsumeIndexName = "ConsumeIndex";

    public static readonly int Idle = Animator.StringToHash(IdleName);
    public static readonly int IdleHappy = Animator.StringToHash(IdleHappyName);
    public static readonly int Walking = Animator.StringToHash(WalkingName);
    public static readonly int WalkingHappy = Animator.StringToHash(WalkingHappyName);
    public static readonly int Unlock = Animator.StringToHash(UnlockName);
    public static readonly int Consume = Animator.StringToHash(ConsumeName);
    public static readonly int InteractIn = Animator.StringToHash(InteractInName);
    /// <summary>
    /// Used only as a state value: the idle is entered when the in state exits, without a trigger.
    /// </summary>
    public static readonly int InteractIdle = Animator.StringToHash(InteractIdleName);
    public static readonly int InteractOut = Animator.StringToHash(InteractOutName);
    /// <summary>
    /// An integer parameter, not a state; SetConsume sets it before firing Consume.
    /// </summary>
    public static readonly int ConsumeIndex = Animator.StringToHash(ConsumeIndexName);
}
