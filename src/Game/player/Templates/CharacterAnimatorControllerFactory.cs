/*
 * Builds the animator controller that a skin plays its clips through. Create declares the
 * parameters, then a locomotion layer whose states follow running, run power and the saucer flag,
 * and last four tool layers through AddToolLayer. A tool layer only toggles between rest and one
 * clip on a single bool, so a tool can work while the legs keep walking or running. Nothing here
 * sets the parameters or changes a weight after creation; that is left to the code that holds the
 * animator.
 */
using Brindlewick.Engine.Animation;
using Brindlewick.Saltmere.Player.Animations;

namespace Brindlewick.Saltmere.Player.Templates;

/// <summary>
/// The skins' animator controller: the base layer stands, walks (a small deflection), runs or rides the saucer; layers 1 and 2 chop (arm
/// and body) and layers 3 and 4 vacuum, weighted in and out by the tool kind.
/// </summary>
public static class CharacterAnimatorControllerFactory
{
    /// <summary>Below this run power the character walks; from it on, it runs.</summary>
    public const float WalkBelowRunPower = 0.5f;

    public static AnimatorController Create(string name)
    {
        var controller = new AnimatorController(name)
            .AddParameter(CharacterAnimatorParameters.IsRunningName, AnimatorParameterType.Bool)
            .AddParameter(CharacterAnimatorParameters.RunPowerName, AnimatorParameterType.Float)
            .AddParameter(CharacterAnimatorParameters.IsChoppingName, AnimatorParameterType.Bool)
            .AddParameter(CharacterAnimatorParameters.IsVacuumingName, AnimatorParameterType.Bool)
            .AddParameter(CharacterAnimatorParameters.IsVehicleUfoName, AnimatorParameterType.Bool);

        var locomotion = controller.AddLayer("Locomotion");
        var idle = locomotion.AddState("Idle", CharacterClips.Idle());
        var walk = locomotion.AddState("Walk", CharacterClips.Walk());
        var run = locomotion.AddState("Run", CharacterClips.Run());
        var ufo = locomotion.AddState("UfoRide", CharacterClips.UfoRide());
        locomotion.DefaultState = idle;
        foreach (var from in new[] { idle, walk })
        {
            // The threshold is lowered by 0.0001 so that a run power of exactly 0.5 runs: 0.5 is
            // greater than 0.4999, while the walk test, less than 0.5, fails for it.
            from.AddTransition(run).When(AnimatorConditionMode.If, CharacterAnimatorParameters.IsRunningName)
                .When(AnimatorConditionMode.Greater, CharacterAnimatorParameters.RunPowerName, WalkBelowRunPower - 0.0001f);
        }

        foreach (var from in new[] { idle, run })
        {
            from.AddTransition(walk).When(AnimatorConditionMode.If, CharacterAnimatorParameters.IsRunningName)
                .When(AnimatorConditionMode.Less, CharacterAnimatorParameters.RunPowerName, WalkBelowRunPower);
        }

        walk.AddTransition(idle).When(AnimatorConditionMode.IfNot, CharacterAnimatorParameters.IsRunningName);
        run.AddTransition(idle).When(AnimatorConditionMode.IfNot, CharacterAnimatorParameters.IsRunningName);
        var toUfo = locomotion.AddAnyStateTransition(ufo).When(AnimatorConditionMode.If, CharacterAnimatorParameters.IsVehicleUfoName);
        // The flag stays set for the whole ride, so without this the any-state transition could
        // keep re-entering UfoRide and restart its clip.
        toUfo.CanTransitionToSelf = false;
        // The ride is left only through Idle; a character that is already moving goes on to Walk
        // or Run from there.
        ufo.AddTransition(idle).When(AnimatorConditionMode.IfNot, CharacterAnimatorParameters.IsVehicleUfoName);

        // The order of these calls fixes the layer indexes 1 to 4. The chop layers start at full
        // weight, the vacuum layers at zero.
        AddToolLayer(controller, "ChopArm", CharacterClips.Chop(), CharacterAnimatorParameters.IsChoppingName, 1f);
        AddToolLayer(controller, "ChopBody", CharacterClips.ChopLean(), CharacterAnimatorParameters.IsChoppingName, 1f);
        AddToolLayer(controller, "VacuumArms", CharacterClips.Vacuum(), CharacterAnimatorParameters.IsVacuumingName, 0f);
        AddToolLayer(controller, "VacuumBody", CharacterClips.VacuumLean(), CharacterAnimatorParameters.IsVacuumingName, 0f);
        return controller;
    }

    private static void AddToolLayer(AnimatorController controller, string name, AnimationClip clip, string flag, float weight)
    {
        var layer = controller.AddLayer(name, weight);
        // Rest has no clip, so with the flag off the layer has no pose to put over the locomotion.
        var rest = layer.AddState("Rest");
        var active = layer.AddState(clip.Name, clip);
        layer.DefaultState = rest;
        rest.AddTransition(active).When(AnimatorConditionMode.If, flag);
        active.AddTransition(rest).When(AnimatorConditionMode.IfNot, flag);
    }
}
