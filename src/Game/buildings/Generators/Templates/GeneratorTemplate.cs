/*
 * Builds the object tree of a windmill and wires its components from a GeneratorData. Build makes
 * the root with its income state first, then the model, the two floating canvases and finally the
 * lock state, which refers to all of these and so has to come after them. SailsOn adds the turning
 * part of the model and takes its looping animation from Spin. The same stage number and the same
 * model provider are handed to several components, which have to agree on them.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Buildings.Effects;
using Brindlewick.Saltmere.Buildings.Generators.Data;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Buildings.Generators.Templates;

/// <summary>
/// A windmill that earns on its own: its sails turn and a tooltip fills towards the next payment. Below its level
/// stage it stands grey, sail-less, with the stage it waits for; reaching the stage in play shows it with the camera.
/// </summary>
public static class GeneratorTemplate
{
    public const string Name = "Buildings/Generator";
    private const string Sails = "Sails";

    public static GameObject Build(BuildingKind kind, GeneratorData data)
    {
        var root = new GameObject("Generator");
        var provider = root.AddComponent<BuildingModelProvider>();
        provider.BuildingKind = kind;
        var generator = root.AddComponent<GeneratorState>();
        generator.BuildingModelProvider = provider;
        generator.ReserveKind = data.ReserveKind;
        generator.IncomeCooldown = data.IncomeCooldown;
        generator.IncomeAmount = data.IncomeAmount;
        generator.LevelRequired = data.LevelRequired;

        var model = BuildingShapes.Node(root.Transform, "Model");
        // The heights stack: the tower is 3 high around y 1.5, so it reaches from 0 to 3, and the
        // cap, 1 high around 3.5, covers 3 to 4. Both are static; the sails are not, because they
        // turn.
        BuildingShapes.Solid(model.Transform, "Tower", MeshFactory.Cylinder(0.9f, 3f, segments: 8), BuildingPalette.Wall, new Vector3(0f, 1.5f, 0f)).IsStatic = true;
        BuildingShapes.Solid(model.Transform, "Cap", MeshFactory.Cone(1.1f, 1f, segments: 8), BuildingPalette.RoofBlue, new Vector3(0f, 3.5f, 0f)).IsStatic = true;
        var sails = SailsOn(model.Transform);
        // A square just within the tower's round foot.
        BuildingShapes.Wall(root.Transform, new Vector3(1.7f, 3f, 1.7f));

        var tooltip = BuildingShapes.WorldCanvas(root.Transform, "Tooltip", new Vector3(0f, 4.0f, 0f), new Vector2(200f, 80f));
        BuildingShapes.Panel(tooltip, "Pill", BuildingPalette.Pill, new Vector2(200f, 80f), Vector2.Zero);
        var ui = tooltip.GameObject.AddComponent<GeneratorTooltipUi>();
        ui.BuildingModelProvider = provider;
        ui.Label = BuildingShapes.Label(tooltip, "Amount", new Vector2(190f, 50f), new Vector2(0f, 10f), 36f);
        // The bar's width and the size given to the tooltip below come from the same value; change
        // them together, or the fill no longer matches the bar.
        ui.ProgressBar = BuildingShapes.Bar(tooltip, "Fill", new Vector2(data.ProgressBarSize, 10f), new Vector2(0f, -24f));
        ui.ProgressBarSize = data.ProgressBarSize;

        // Stands at the same spot as the income tooltip. The lock state below receives one as its
        // locked and the other as its unlocked UI.
        var lockedLabel = BuildingShapes.WorldCanvas(root.Transform, "StageRequired", new Vector3(0f, 4.0f, 0f), new Vector2(120f, 80f));
        BuildingShapes.Panel(lockedLabel, "Pill", BuildingPalette.Pill, new Vector2(120f, 80f), Vector2.Zero);
        var stageTooltip = lockedLabel.GameObject.AddComponent<InteractablesLevelStageUnlockTooltip>();
        stageTooltip.Label = BuildingShapes.Label(lockedLabel, "Stage", new Vector2(110f, 70f), Vector2.Zero, 40f);

        var greyed = root.AddComponent<MaterialsSwitcher>();
        greyed.Target = model;
        greyed.Material = new Material(BuildingPalette.Greyed);
        var camera = BuildingShapes.Node(root.Transform, "CameraTarget", new Vector3(0f, 1.5f, 0f)).AddComponent<CameraTarget>();
        var lockState = root.AddComponent<InteractablesLevelStageUnlock>();
        // The same value as the generator's LevelRequired above, so that earning and appearance
        // depend on one stage.
        lockState.UnlockStage = data.LevelRequired;
        // Only the sails' hub is listed, with its arms and animator beneath it. Tower and cap stay
        // out of the list and are covered by the grey material instead.
        lockState.LockedGameObjects = [sails];
        // Hands over the parent of the node that WorldCanvas returned, not that node itself. The
        // "!" checks nothing, so a canvas without a parent would fail here.
        lockState.LockedUi = lockedLabel.Transform.Parent!.GameObject;
        lockState.UnlockedUi = tooltip.Transform.Parent!.GameObject;
        lockState.UnlockScaleTweenRoot = model.Transform;
        lockState.CameraTarget = camera;
        lockState.MaterialsSwitchers = [greyed];
        lockState.UnlockFxSpawner = BuildingShapes.FxSpawner(root.Transform, "UnlockFx",
            BuildingShapes.PopFxTemplate("UnlockPop", BuildingPalette.BarFill), new Vector3(0f, 2f, 0f));
        // Set this late because the tooltip is made before the lock state, which itself needs the
        // tooltip's canvas. The tooltip reads it in its Awake.
        stageTooltip.InteractablesLevelStageUnlock = lockState;

        // Walking up to the mill shakes a puff of flour out of it.
        var decor = root.AddComponent<DecorPlayerTriggerEnterFx>();
        // Wider than the wall, 2.2 against 1.7, which leaves 0.25 on each side where the player
        // can enter the trigger before the wall stops them.
        decor.PlayerTrigger = BuildingShapes.PlayerTrigger(root.Transform, "DecorTrigger", new Vector3(2.2f, 2f, 2.2f));
        decor.FxTemplate = BuildingShapes.PopFxTemplate("FlourPuff", BuildingPalette.Wall);
        decor.FxRoot = BuildingShapes.Node(root.Transform, "DecorFxRoot", new Vector3(0f, 0.8f, -1f)).Transform;
        return root;
    }

    private static GameObject SailsOn(Transform model)
    {
        // The tower's radius is 0.9, so a hub at z -0.95 holds the 0.05 thick sails just in front
        // of it.
        var hub = BuildingShapes.Node(model, Sails, new Vector3(0f, 3f, -0.95f));
        for (var i = 0; i < 4; i++)
        {
            var arm = BuildingShapes.Node(hub.Transform, "Arm");
            // The arms stand at 0, 90, 180 and 270 degrees. Each sail is 1.4 long and centred 0.8
            // from the hub, so it covers 0.1 to 1.5, and turning the arm swings it around the hub.
            arm.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, i * MathF.PI / 2f);
            BuildingShapes.Box(arm.Transform, "Sail", new Vector3(0.35f, 1.4f, 0.05f), BuildingPalette.Plank, new Vector3(0f, 0.8f, 0f));
        }
        var animator = hub.AddComponent<Animator>();
        animator.Controller = Spin();
        return hub;
    }

    private static AnimatorController Spin()
    {
        var controller = new AnimatorController("GeneratorSails");
        var layer = controller.AddLayer("Base");
        // The angle is worked out from the clip's time and the rest rotation, not added to the
        // last frame's, so no error builds up. At time 0.25 the hub has made a quarter turn; at 1
        // it has made a full one, the same pose as at 0, so the loop closes without a jump.
        layer.DefaultState = layer.AddState("Spin", new AnimationClip("Spin", 4f, loop: true, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalRotation = p.RestRotation * Quaternion.CreateFromYawPitchRoll(0f, 0f, -p.NormalizedTime * MathF.Tau)));
        return controller;
    }
}
