using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Ai.Customers.Templates;
using Brindlewick.Saltmere.Ui.Templates;

namespace Brindlewick.Saltmere.Ai.Customers.Interactables.Templates;

/// <summary>
/// What the attractions add to a visit: the puffs as a customer sits down and gets up, the thing held meanwhile,
/// the carousel's turning while someone rides it, and the rider shown on its first horse.
/// </summary>
internal static class CustomerAttractionParts
{
    public const string Turntable = "Turntable";
    private const string InteractablePrefix = "CustomerInteractable";
    private const string RiderPrefix = "CustomerInteractable_Customer";
    private const float TurnSeconds = 6f;

    private static readonly Color Paper = new(0.94f, 0.93f, 0.86f, 1f);
    private static readonly Color Balloon = new(0.93f, 0.27f, 0.42f, 1f);

    // Pool ids of the customers' effects manager; 1 to 4 are the customers' and vehicles' own puffs.
    private const int InPuffPool = 5;
    private const int OutPuffPool = 6;

    public static CustomerInteractAnimation Visit(GameObject item) =>
        new(CustomerClips.InteractIn(), CustomerClips.InteractIdle(), CustomerClips.InteractOut(),
            CustomerEffectTemplates.Puff("AttractionInPuff", InPuffPool, size: 0.35f),
            CustomerEffectTemplates.Puff("AttractionOutPuff", OutPuffPool, size: 0.35f), item);

    /// <summary>A folded newspaper, read on the bench.</summary>
    public static GameObject Newspaper()
    {
        var root = new GameObject("Newspaper");
        MapShapes.Solid(root.Transform, "Sheet", MeshFactory.Box(new Vector3(0.28f, 0.02f, 0.2f)), Paper, Vector3.Zero, isStatic: false);
        return root;
    }

    /// <summary>A balloon on its string, held at the fair.</summary>
    public static GameObject BalloonOnString()
    {
        var root = new GameObject("Balloon");
        MapShapes.Solid(root.Transform, "String", MeshFactory.Box(new Vector3(0.01f, 0.6f, 0.01f)), Paper, new Vector3(0f, 0.3f, 0f), isStatic: false);
        MapShapes.Solid(root.Transform, "Ball", MeshFactory.Sphere(0.16f), Balloon, new Vector3(0f, 0.7f, 0f), isStatic: false);
        return root;
    }

    /// <summary>Makes the carousel's turntable stand still while idle and turn while it works.</summary>
    public static void TurnWhileWorking(GameObject root)
    {
        var idle = new AnimationClip(InteractablePrefix + "_Idle", 1f, loop: true);
        var work = new AnimationClip(InteractablePrefix + "_Work", TurnSeconds, loop: true, (in AnimationPoseContext p) =>
        {
            if (p.Find(Turntable) is { } table) table.LocalRotation = QuaternionEx.Euler(0f, p.NormalizedTime * 360f, 0f);
        });
        var controller = new AnimatorController("Attraction")
            .AddParameter(CustomerInteractableAnimations.IdleTriggerName, AnimatorParameterType.Trigger)
            .AddParameter(CustomerInteractableAnimations.WorkTriggerName, AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var idleState = layer.AddState("Idle", idle);
        layer.DefaultState = idleState;
        // The first "Idle" fires while already idle: taking it into the same state uses it up instead of leaving it set.
        layer.AddAnyStateTransition(idleState).When(AnimatorConditionMode.If, CustomerInteractableAnimations.IdleTriggerName).CanTransitionToSelf = true;
        layer.AddAnyStateTransition(layer.AddState("Work", work))
            .When(AnimatorConditionMode.If, CustomerInteractableAnimations.WorkTriggerName).CanTransitionToSelf = false;
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.CullingMode = AnimatorCullingMode.AlwaysAnimate;
        root.AddComponent<CustomerInteractableAnimations>().Configure(animator, idle, work, workDelay: 1f);
    }

    /// <summary>Shows a copy of the rider on <paramref name="saddle"/>, sitting still while the carousel turns.</summary>
    public static void RiderOn(GameObject root, Transform saddle)
    {
        var seated = new AnimationClip(RiderPrefix + "_Idle", 1f, loop: true, (in AnimationPoseContext p) =>
        {
            if (p.Find("LegL") is { } left) left.LocalRotation = QuaternionEx.Euler(-80f, 0f, 0f);
            if (p.Find("LegR") is { } right) right.LocalRotation = QuaternionEx.Euler(-80f, 0f, 0f);
        });
        var controller = new AnimatorController("AttractionRider");
        var layer = controller.AddLayer("Base");
        layer.DefaultState = layer.AddState("Idle", seated);
        var placeholders = root.AddComponent<CustomerInteractablePlaceholders>();
        placeholders.Placeholders.Add(saddle);
        placeholders.Configure(controller, seated);
    }
}
