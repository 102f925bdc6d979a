/*
 * Assembles a chest as one object tree whose components drive each other through events. When the
 * player enters the trigger, MapCollectable raises OnCollect; MapCollectableAnimations listens to
 * it, so the reward waits and the animator's "Open" trigger is set. Near the end of the opening
 * clip an event calls GiveReward, whose OnReward lets MapCollectablePersistence record the chest
 * as collected. "Lid" and "Open" are matched by name, so a rename must be made on both sides.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Collectables.Map.Data;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Collectables.Map.Templates;

/// <summary>
/// The chest, built from primitives: a wooden box whose lid swings open when the player walks in; the opening
/// clip's end pays the reward, and the chest stays open for the rest of the run.
/// </summary>
public static class MapCollectableTemplates
{
    public const float OpenSeconds = 0.5f;
    /// <summary>
    /// A negative turn about X lifts the lid's front edge; 110 degrees carries it 20 past upright,
    /// so it leans back.
    /// </summary>
    private const float LidOpenDegrees = -110f;

    private static readonly Color Band = new(1f, 0.702f, 0f);
    private static readonly Vector3 BodySize = new(0.9f, 0.5f, 0.6f);

    public static MapCollectable BuildChest(MapCollectablesData.Chest row)
    {
        var root = new GameObject("Chest_" + row.Id?.Name);
        BuildingShapes.Box(root.Transform, "Body", BodySize, BuildingPalette.Wood, new Vector3(0f, BodySize.Y / 2f, 0f));
        // The extra 0.02 makes the band stand out 0.01 on each side, so its faces don't coincide
        // with the body's.
        BuildingShapes.Box(root.Transform, "Band", new Vector3(BodySize.X + 0.02f, 0.08f, BodySize.Z + 0.02f), Band,
            new Vector3(0f, BodySize.Y * 0.6f, 0f));
        // The pivot is the body's top rear edge, (0, 0.5, -0.3). The board sits half its depth
        // forward of it, so turning this node swings the lid about that edge, not about its
        // middle.
        var hinge = BuildingShapes.Node(root.Transform, "Lid", new Vector3(0f, BodySize.Y, -BodySize.Z / 2f));
        BuildingShapes.Box(hinge.Transform, "LidBoard", new Vector3(BodySize.X, 0.14f, BodySize.Z), BuildingPalette.Plank,
            new Vector3(0f, 0.07f, BodySize.Z / 2f));
        // A chest stands still until its lid opens once.
        root.MarkRenderersStatic();

        var collectable = root.AddComponent<MapCollectable>();
        collectable.Trigger = BuildingShapes.PlayerTrigger(root.Transform, "Trigger", new Vector3(1.6f, 1.5f, 1.4f));
        collectable.Reward = new ReserveQuestRewardData(row.ReserveKind!, row.Amount);

        var persistence = root.AddComponent<MapCollectablePersistence>();
        // Must be set before the persistence's Construct, which makes the record's key from it.
        persistence.Id = row.Id;
        persistence.Collectable = collectable;

        var animator = root.AddComponent<Animator>();
        animator.Controller = OpeningController();
        var animations = root.AddComponent<MapCollectableAnimations>();
        animations.Animator = animator;
        animations.MapCollectable = collectable;
        return collectable;
    }

    private static AnimatorController OpeningController()
    {
        var controller = new AnimatorController("Chest");
        controller.AddParameter("Open", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var closed = layer.AddState("Closed", new AnimationClip("Closed", 1f, loop: true, pose: static (in AnimationPoseContext p) =>
        {
            if (p.Find("Lid") is { } lid) lid.LocalRotation = Quaternion.Identity;
        }));
        var opening = new AnimationClip("Opening", OpenSeconds, pose: static (in AnimationPoseContext p) =>
        {
            if (p.Find("Lid") is { } lid) lid.LocalRotation = QuaternionEx.Euler(LidOpenDegrees * p.NormalizedTime, 0f, 0f);
        });
        // 0.5 * 0.98 = 0.49 s, just ahead of the exit at 0.5 s, so the event falls while this clip
        // is still playing; without it the chest would open and pay nothing.
        opening.AddEvent(OpenSeconds * 0.98f, nameof(MapCollectableAnimations.Animations_Internal_Opened));
        var open = layer.AddState("Opening", opening);
        // Holds the angle the opening ends on, so the lid doesn't jump, and has no transition out.
        var stayOpen = layer.AddState("Open", new AnimationClip("Open", 1f, loop: true, pose: static (in AnimationPoseContext p) =>
        {
            if (p.Find("Lid") is { } lid) lid.LocalRotation = QuaternionEx.Euler(LidOpenDegrees, 0f, 0f);
        }));
        layer.DefaultState = closed;
        closed.AddTransition(open).When("Open");
        open.AddTransition(stayOpen).WithExitTime(1f);
        return controller;
    }
}
