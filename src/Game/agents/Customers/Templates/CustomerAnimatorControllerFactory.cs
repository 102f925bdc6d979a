/*
 * Builds the state machine that plays the clips of CustomerClips on a customer's figure. Create
 * declares the parameters first, then adds one state per clip to a single layer, and Triggered
 * gives a state its entry from any state. Looping states stay until another trigger fires, while
 * one-shot states also get a timed way out. The behaviours added to consume, interact-in and
 * interact-out sit on the states themselves, so they follow the state and not the caller that set
 * the trigger.
 */
using Brindlewick.Engine.Animation;
using static Brindlewick.Saltmere.Ai.Customers.CustomerAnimatorParameters;

namespace Brindlewick.Saltmere.Ai.Customers.Templates;

/// <summary>
/// The customers' animator controller: every state is reached by its trigger from any state; the one-shot states
/// (arrival, consume, the attraction's in and out) return by themselves and tell the animations when they are left.
/// </summary>
public static class CustomerAnimatorControllerFactory
{
    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Customer").AddParameter(ConsumeIndexName, AnimatorParameterType.Int);
        foreach (var trigger in new[] { IdleName, IdleHappyName, WalkingName, WalkingHappyName, UnlockName, ConsumeName, InteractInName, InteractIdleName, InteractOutName })
            controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState(IdleName, CustomerClips.Idle());
        // Idle is both the starting state and the place where unlock, consume and interact-out
        // end, so it is kept in a variable and added once.
        layer.DefaultState = idle;
        Triggered(layer, layer.AddState(IdleHappyName, CustomerClips.IdleHappy()), IdleHappyName);
        Triggered(layer, idle, IdleName);
        Triggered(layer, layer.AddState(WalkingName, CustomerClips.Walking()), WalkingName);
        Triggered(layer, layer.AddState(WalkingHappyName, CustomerClips.WalkingHappy()), WalkingHappyName);
        var unlock = Triggered(layer, layer.AddState(UnlockName, CustomerClips.Unlock()), UnlockName);
        // Exit time counts in clip lengths, so 1 means the clip's end: 1 s for unlock and 1.6 s
        // for consume.
        unlock.AddTransition(idle).WithExitTime(1f);
        var consume = Triggered(layer, layer.AddState(ConsumeName, CustomerClips.Consume()), ConsumeName)
            .AddBehaviour<CustomerConsumeProductAnimationState>();
        consume.AddTransition(idle).WithExitTime(1f);
        var interactIdle = layer.AddState(InteractIdleName, CustomerClips.InteractIdle());
        var interactIn = Triggered(layer, layer.AddState(InteractInName, CustomerClips.InteractIn()), InteractInName)
            .AddBehaviour<CustomerInteractInAnimationState>();
        // The attraction's idle is entered from here, when the in-clip ends, and has no any-state
        // transition of its own.
        interactIn.AddTransition(interactIdle).WithExitTime(1f);
        var interactOut = Triggered(layer, layer.AddState(InteractOutName, CustomerClips.InteractOut()), InteractOutName)
            .AddBehaviour<CustomerInteractOutAnimationState>();
        interactOut.AddTransition(idle).WithExitTime(1f);
        return controller;
    }

    private static AnimatorState Triggered(AnimatorLayer layer, AnimatorState state, string trigger)
    {
        // Without self-transitions, setting the trigger of the state already playing does not
        // restart its clip.
        layer.AddAnyStateTransition(state).When(AnimatorConditionMode.If, trigger).CanTransitionToSelf = false;
        return state;
    }
}
