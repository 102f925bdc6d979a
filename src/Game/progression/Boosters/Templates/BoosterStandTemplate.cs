/*
 * Assembles one stand object from a stand's settings and its booster's row. Build makes the
 * visible parts first and then the popup presenter, which receives the player trigger, the
 * cooldown and whichever optional helpers the stand needs. The cooldown bar is made only for a
 * positive cooldown, the stage lock only for an unlock stage above 1, and the UFO only for the UFO
 * ride. The sign has to exist before the lock, because the lock is handed the sign as its unlocked
 * face.
 */
using Brindlewick.Saltmere.Data;
using System.Globalization;
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Boosters.Data;
using Brindlewick.Saltmere.Boosters.Ui;
using Brindlewick.Saltmere.Buildings.Effects;
using Brindlewick.Saltmere.Buildings.Generators;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Player.Cameras;

namespace Brindlewick.Saltmere.Boosters.Templates;

/// <summary>
/// A booster stand, built from primitives: a glowing pad the player steps on, a post with the booster's name, the
/// cooldown bar over it and, for the UFO ride, the floating UFO that offers it. A stand behind a level stage shows
/// the stage it waits for instead of its name.
/// </summary>
public static class BoosterStandTemplate
{
    /// <summary>
    /// As wide and deep as the pad, whose cylinder is made with 1.2, half of 2.4; resize the two
    /// together so that stepping on the glow and entering the trigger stay the same thing.
    /// </summary>
    private static readonly Vector3 TriggerSize = new(2.4f, 2f, 2.4f);
    private static readonly Color Glow = new(0.25f, 0.8f, 0.95f);
    private static readonly Color Ready = new(0.48f, 0.79f, 0.31f);

    /// <summary>
    /// Type and title come from the booster row, and only the cooldown and unlock stage from the
    /// stand, so the caller must pass the row of the stand's own type. The stand's cell is not read
    /// here; the root is left unplaced for the caller.
    /// </summary>
    public static GameObject Build(BoosterStandsData.Stand stand, BoosterData row)
    {
        var root = new GameObject($"BoosterStand_{row.BoosterType}");
        var pad = BuildingShapes.Solid(root.Transform, "Pad", MeshFactory.Cylinder(1.2f, 0.06f, segments: 14), Glow, new Vector3(0f, 0.03f, 0f));
        pad.Material = new Material(Glow, lit: false);
        BuildingShapes.Box(root.Transform, "Post", new Vector3(0.15f, 2.2f, 0.15f), BuildingPalette.Wood, new Vector3(0f, 1.1f, 1.4f)).IsStatic = true;
        var sign = BuildingShapes.WorldCanvas(root.Transform, "Sign", new Vector3(0f, 2.5f, 1.4f), new Vector2(260f, 70f));
        BuildingShapes.Panel(sign, "Board", BuildingPalette.Pill, new Vector2(260f, 70f), Vector2.Zero);
        BuildingShapes.Label(sign, "Title", new Vector2(250f, 64f), Vector2.Zero, 34f).Text = row.Title;
        if (row.BoosterType == BoosterType.VehicleUfo) BuildUfo(root);

        var presenter = root.AddComponent<BoosterPurchasePopupPresenter>();
        presenter.BoosterType = row.BoosterType;
        presenter.PlayerTrigger = BuildingShapes.PlayerTrigger(root.Transform, "Trigger", TriggerSize);
        presenter.Cooldown = stand.Cooldown;
        presenter.StartSource = BoosterStartSource.StaticInteractable;
        // The content rules refuse a negative cooldown, so a stand without a bar is one with a
        // cooldown of zero, and its presenter's tooltip stays unset.
        if (stand.Cooldown > 0f) presenter.Tooltip = BuildTooltip(root);
        if (stand.UnlockStage > 1) presenter.InteractablesLevelStageUnlock = BuildLock(root, sign.GameObject, stand.UnlockStage);
        return root;
    }

    // The UFO bobs over the pad and is gone while the player rides it.
    private static void BuildUfo(GameObject root)
    {
        // Two nested nodes: the giver component sits on the outer one and is handed the inner one,
        // which carries the disc and dome, so the model can be moved or hidden apart from the
        // object that runs the giver.
        var prop = BuildingShapes.Node(root.Transform, "UfoProp");
        var ufo = BuildingShapes.Node(prop.Transform, "Ufo", new Vector3(0f, 1.2f, 0f));
        BuildingShapes.Solid(ufo.Transform, "Disc", MeshFactory.Cylinder(0.7f, 0.15f, segments: 14), BuildingPalette.Rock, Vector3.Zero);
        BuildingShapes.Solid(ufo.Transform, "Dome", MeshFactory.Sphere(0.32f), Glow, new Vector3(0f, 0.15f, 0f));
        var giver = prop.AddComponent<BoosterGiverVehicleUFO>();
        giver.Ufo = ufo.Transform;
        // Equals the height the inner node is placed at above; change both together.
        giver.Altitude = 1.2f;
    }

    private static BoosterPurchaseProgressTooltip BuildTooltip(GameObject root)
    {
        var canvas = BuildingShapes.WorldCanvas(root.Transform, "Cooldown", new Vector3(0f, 3.2f, 0f), new Vector2(220f, 60f));
        BuildingShapes.Panel(canvas, "Back", BuildingPalette.BarBack, new Vector2(200f, 28f), Vector2.Zero);
        var fill = BuildingShapes.Panel(canvas, "Fill", BuildingPalette.BarFill, new Vector2(200f, 28f), Vector2.Zero);
        fill.Shape = ImageShape.Rectangle;
        fill.FillMethod = ImageFillMethod.Horizontal;
        // Sits beside the bar, not on it: the bar ends 100 right of the centre, and this mark, 44
        // wide and centred at 125, starts at 103.
        var ready = BuildingShapes.Panel(canvas, "Ready", Ready, new Vector2(44f, 44f), new Vector2(125f, 0f));
        ready.Shape = ImageShape.Ellipse;
        BuildingShapes.Label(ready.RectTransform, "Mark", new Vector2(44f, 44f), Vector2.Zero, 30f).Text = "!";
        var tooltip = canvas.GameObject.AddComponent<BoosterPurchaseProgressTooltip>();
        tooltip.ProgressBar = fill;
        tooltip.IconReady = ready.GameObject;
        return tooltip;
    }

    private static InteractablesLevelStageUnlock BuildLock(GameObject root, GameObject unlockedSign, int stage)
    {
        // Same position and size as the sign, so the locked board and the sign take each other's
        // place. Stage 3 reads "Level 3".
        var locked = BuildingShapes.WorldCanvas(root.Transform, "Locked", new Vector3(0f, 2.5f, 1.4f), new Vector2(260f, 70f));
        BuildingShapes.Panel(locked, "Board", BuildingPalette.Greyed, new Vector2(260f, 70f), Vector2.Zero);
        BuildingShapes.Label(locked, "Stage", new Vector2(250f, 64f), Vector2.Zero, 34f).Text =
            string.Format(CultureInfo.InvariantCulture, "Level {0}", stage);
        var stageLock = root.AddComponent<InteractablesLevelStageUnlock>();
        stageLock.UnlockStage = stage;
        stageLock.LockedUi = locked.GameObject;
        stageLock.UnlockedUi = unlockedSign;
        // Reaching the stage in play flies the camera to the stand, which pops up with its sign.
        stageLock.CameraTarget = BuildingShapes.Node(root.Transform, "CameraTarget", new Vector3(0f, 1f, 0f)).AddComponent<CameraTarget>();
        stageLock.UnlockFxSpawner = BuildingShapes.FxSpawner(root.Transform, "UnlockFx",
            BuildingShapes.PopFxTemplate("UnlockPop", BuildingPalette.BarFill), new Vector3(0f, 1.5f, 0f));
        return stageLock;
    }
}
