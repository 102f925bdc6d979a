/*
 * Builds the controller from the names in DroneAnimations and the clips in DroneClips. Create adds
 * one trigger parameter per name, then a state per clip, and Triggered links each state to the
 * parameter of the same name.
 */
using Brindlewick.Engine.Animation;

namespace Brindlewick.Saltmere.Ai.Drones.Templates;

/// <summary>The drone's animator controller: each of its eight states is reached by its trigger from any state.</summary>
public static class DroneAnimatorControllerFactory
{
    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Drone");
        foreach (var trigger in DroneAnimations.TriggerNames) controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState(DroneAnimations.IdleName, DroneClips.Idle());
        layer.DefaultState = idle;
        Triggered(layer, idle, DroneAnimations.IdleName);
        // The clip's name serves as both state name and trigger, so it has to match an entry of
        // TriggerNames.
        foreach (var clip in new[] { DroneClips.FlyFree(), DroneClips.Harvest(), DroneClips.Convert(), DroneClips.Grab(), DroneClips.Drop(), DroneClips.Sleep(), DroneClips.SleepWithBox() })
            Triggered(layer, layer.AddState(clip.Name, clip), clip.Name);
        return controller;
    }

    /// <summary>
    /// Barring self-transitions keeps a repeated trigger from restarting the clip already playing.
    /// </summary>
    private static void Triggered(AnimatorLayer layer, AnimatorState state, string trigger) =>
        layer.AddAnyStateTransition(state).When(AnimatorConditionMode.If, trigger).CanTransitionToSelf = false;
}
