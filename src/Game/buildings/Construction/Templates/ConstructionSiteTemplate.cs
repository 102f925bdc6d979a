/*
 * Assembles the object tree of a pay-to-build site from simple shapes. Build creates the root with
 * its trigger and reserve consumer, has one helper per stage make the plot, the frame and the
 * house, and hands the three to BuildingProgressBasedStates. The two unfinished stages share the
 * corner layout and the label helper and end up under a punch node, while the house stays directly
 * under the root. The consumer is made early because the landmark and feedback components are
 * given a reference to it.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Buildings.Construction.Data;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Buildings.Construction.Templates;

/// <summary>
/// A building bought by standing at its site: a dirt plot with stakes, then a timber frame, then a tall house with
/// a red roof; a label over the site shows what is left to pay.
/// </summary>
public static class ConstructionSiteTemplate
{
    public const string Name = "Buildings/ConstructionSite";

    private static readonly Vector3 TriggerSize = new(2.4f, 2f, 2.4f);

    public static GameObject Build(BuildingKind kind, ConstructionSiteData data, ValueCurve speedCurve)
    {
        var root = new GameObject("ConstructionSite");
        root.AddComponent<BuildingModelProvider>().BuildingKind = kind;
        var trigger = BuildingShapes.PlayerTrigger(root.Transform, "PayInTrigger", TriggerSize);
        var consumer = root.AddComponent<BuildingReservesConsumer>();
        consumer.ReserveKind = data.ReserveKind;
        consumer.ReserveAmountToBuild = data.ReserveAmountToBuild;
        consumer.TransactionSpeedCurve = speedCurve;
        consumer.PlayerTrigger = trigger;
        consumer.TransactionPsTargetAnchor = BuildingShapes.Node(root.Transform, "PayInTarget", new Vector3(0f, 0.6f, 0f)).Transform;

        var site = Site(root.Transform, data);
        var frame = Frame(root.Transform, data);
        var building = Building(root.Transform);
        // Comes after the helpers have filled the stages, so their shapes already exist when they
        // are marked.
        foreach (var stage in new[] { site, frame, building }) stage.MarkRenderersStatic();
        // The list runs in building order, from bare plot to finished house; a new stage has to be
        // inserted at its place in that order.
        root.AddComponent<BuildingProgressBasedStates>().States = [site, frame, building];
        if (data.IsLandmark) root.AddComponent<BuildingLandmarkState>().Consumer = consumer;

        var feedback = root.AddComponent<BuildingConstructionFeedback>();
        feedback.Consumer = consumer;
        feedback.PunchRoot = BuildingShapes.Node(root.Transform, "PunchRoot").Transform;
        // Passing false keeps the local position, rotation and scale of the stage instead of its
        // world pose. The house is not moved here, so changes to PunchRoot's transform do not
        // reach it.
        site.Transform.SetParent(feedback.PunchRoot, worldPositionStays: false);
        frame.Transform.SetParent(feedback.PunchRoot, worldPositionStays: false);
        feedback.UnlockFx = BuildingShapes.FxSpawner(root.Transform, "UnlockFx",
            BuildingShapes.PopFxTemplate("UnlockPop", BuildingPalette.Coin), new Vector3(0f, 1.5f, 0f));
        // Without a sound id no Sound component is added and feedback.UnlockSound is left unset.
        if (data.UnlockSound is not null)
        {
            var sound = root.AddComponent<Sound>();
            sound.SoundId = data.UnlockSound;
            feedback.UnlockSound = sound;
        }
        return root;
    }

    private static GameObject Site(Transform parent, ConstructionSiteData data)
    {
        var site = BuildingShapes.Node(parent, "Site");
        site.AddComponent<BuildingConstructionState>();
        // Heights are set by centre: a slab 0.1 high centred at 0.05 spans 0 to 0.1 and rests on
        // the ground. The stakes, posts and walls follow the same half-height rule.
        BuildingShapes.Box(site.Transform, "Plot", new Vector3(3f, 0.1f, 3f), BuildingPalette.Dirt, new Vector3(0f, 0.05f, 0f));
        foreach (var (x, z) in Corners(1.3f))
        {
            BuildingShapes.Box(site.Transform, "Stake", new Vector3(0.12f, 0.6f, 0.12f), BuildingPalette.Wood, new Vector3(x, 0.3f, z));
        }
        RemainingLabel(site.Transform, data);
        return site;
    }

    private static GameObject Frame(Transform parent, ConstructionSiteData data)
    {
        var frame = BuildingShapes.Node(parent, "Frame");
        frame.AddComponent<BuildingConstructionState>();
        BuildingShapes.Box(frame.Transform, "Floor", new Vector3(3f, 0.2f, 3f), BuildingPalette.Plank, new Vector3(0f, 0.1f, 0f));
        foreach (var (x, z) in Corners(1.3f))
        {
            BuildingShapes.Box(frame.Transform, "Post", new Vector3(0.18f, 2.4f, 0.18f), BuildingPalette.Wood, new Vector3(x, 1.2f, z));
        }
        // The two beams run along x on the front and back post rows. At 2.8 long they reach 1.4
        // from the middle, just past the posts' outer faces at 1.3 + 0.09 = 1.39.
        BuildingShapes.Box(frame.Transform, "Beam", new Vector3(2.8f, 0.15f, 0.15f), BuildingPalette.Wood, new Vector3(0f, 2.35f, 1.3f));
        BuildingShapes.Box(frame.Transform, "Beam", new Vector3(2.8f, 0.15f, 0.15f), BuildingPalette.Wood, new Vector3(0f, 2.35f, -1.3f));
        RemainingLabel(frame.Transform, data);
        return frame;
    }

    private static GameObject Building(Transform parent)
    {
        var building = BuildingShapes.Node(parent, "Building");
        // The finished building's parts drop in one after another when it is completed in play.
        building.AddComponent<MapBuildingSquashAppearAnimation>();
        BuildingShapes.Box(building.Transform, "Walls", new Vector3(2.8f, 2.4f, 2.8f), BuildingPalette.Wall, new Vector3(0f, 1.2f, 0f));
        // Four segments make the cone a pyramid, and the 45 degree turn lines its base up with the
        // square walls. Its centre at 3.2 less half its height, 0.8, puts the base at 2.4, the top
        // of the walls.
        BuildingShapes.Solid(building.Transform, "Roof", MeshFactory.Cone(2.2f, 1.6f, segments: 4), BuildingPalette.RoofRed,
            new Vector3(0f, 3.2f, 0f)).Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 4f, 0f, 0f);
        // The wall face is at z = -1.4 and the door spans -1.445 to -1.395, so it stands slightly
        // proud of the wall and does not share its plane.
        BuildingShapes.Box(building.Transform, "Door", new Vector3(0.7f, 1.2f, 0.05f), BuildingPalette.Wood, new Vector3(0f, 0.6f, -1.42f));
        return building;
    }

    /// <summary>
    /// Called for the plot and the frame only. Each label is a child of its stage, so it is shown
    /// and hidden along with that stage.
    /// </summary>
    private static void RemainingLabel(Transform parent, ConstructionSiteData data)
    {
        var canvas = BuildingShapes.WorldCanvas(parent, "RemainingLabel", new Vector3(0f, 3f, 0f), new Vector2(200f, 70f));
        BuildingShapes.Panel(canvas, "Pill", BuildingPalette.Pill, new Vector2(200f, 70f), Vector2.Zero);
        var ui = canvas.GameObject.AddComponent<BuildingProgressUi>();
        ui.ReserveToBeConsumedLabel = BuildingShapes.Label(canvas, "Remaining", new Vector2(190f, 64f), Vector2.Zero, 44f);
        ui.ReserveToBeConsumedFormat = data.ReserveToBeConsumedFormat;
    }

    private static (float X, float Z)[] Corners(float d) => [(-d, -d), (d, -d), (-d, d), (d, d)];
}
