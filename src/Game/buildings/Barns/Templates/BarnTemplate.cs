/*
 * Assembles the barn's object tree and wires its components together from the barn's settings. The
 * root carries the logic components, and those that need the building's record are given the same
 * model provider, which is therefore added first. Child nodes hold the body, the triggers and the
 * drone zones, while BarnUiTemplate adds the panels and fills the UI components' references. Stock
 * rows, upgrade rows and zones all take their number from the drone list, so adding a drone to the
 * settings extends all three.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Buildings.Barns.Data;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Player.Cameras;

namespace Brindlewick.Saltmere.Buildings.Barns.Templates;

/// <summary>
/// A red barn with a white-trimmed door: walking to its door collects every stock, its drones unload on its roof, a
/// board above shows each stock, and a button beside it opens the upgrade popup.
/// </summary>
public static class BarnTemplate
{
    public const string Name = "Buildings/Barn";

    /// <summary>The barn's drones, one per zone, hover over its roof, side by side.</summary>
    private const float DroneZoneSpacing = 1.2f;

    public static GameObject Build(BuildingKind kind, BarnData data, GameObject droneTemplate)
    {
        var root = new GameObject("Barn");
        var provider = root.AddComponent<BuildingModelProvider>();
        provider.BuildingKind = kind;
        Body(root.Transform);

        var state = root.AddComponent<BuildingBarnState>();
        state.BuildingModelProvider = provider;
        state.DronesSpawnZones = DroneZones(root.Transform, data, droneTemplate);
        state.CapacityPerLevel = data.CapacityPerLevel;
        state.UpgradePricePerLevel = data.UpgradePricePerLevel;

        var adder = root.AddComponent<BarnReserveAdder>();
        adder.BuildingModelProvider = provider;
        adder.PlayerTrigger = BuildingShapes.PlayerTrigger(root.Transform, "CollectTrigger", new Vector3(1.6f, 2f, 1.2f));
        // With a depth of 1.2 the trigger covers z from −2.5 to −1.3, so it begins right at the
        // front wall, whose face is at 2.6 / 2 = 1.3.
        adder.PlayerTrigger.Transform.LocalPosition = new Vector3(0f, 0f, -1.9f);
        adder.EarnParticlesSourceAnchor = BuildingShapes.Node(root.Transform, "EarnRoot", new Vector3(0f, 1.5f, -1.4f)).Transform;

        var receiver = root.AddComponent<BarnDronesReserveReceiver>();
        receiver.BuildingBarnState = state;
        // Wider than the 3 by 2.6 walls and left centred on the barn; its half width of 1.7 takes
        // in three drone zones, whose outer ones stand at x = ±1.2.
        receiver.DroneTrigger = BuildingShapes.Trigger<DroneTrigger>(root.Transform, "DroneTrigger", new Vector3(3.4f, 5f, 3.4f));

        var stash = root.AddComponent<BarnUi>();
        stash.BuildingModelProvider = provider;
        BarnUiTemplate.Stash(root.Transform, stash, data.Drones.Count);

        var upgrades = root.AddComponent<BarnUpgradeUi>();
        upgrades.BuildingModelProvider = provider;
        upgrades.UpgradesCurrency = data.UpgradesCurrency;
        upgrades.RewardedEnabled = data.RewardedEnabled;
        upgrades.RewardedCooldown = data.RewardedCooldown;
        // In front of the door, not around the barn: a player inside the walls is hidden from the camera.
        upgrades.ShowTrigger = BuildingShapes.PlayerTrigger(root.Transform, "UpgradesTrigger", new Vector3(2.4f, 2f, 2.2f));
        // Covers z from −3.3 to −1.1 and is wider than the collect trigger, so a player who stands
        // where stocks are collected is in this one too.
        upgrades.ShowTrigger.Transform.LocalPosition = new Vector3(0f, 0f, -2.2f);
        BarnUiTemplate.Upgrades(root.Transform, upgrades, data.Drones.Count);

        var tutorial = root.AddComponent<BarnTutorialMessagePresenter>();
        // The presenter works through the upgrade component, so that one has to exist by now.
        tutorial.UpgradeUi = upgrades;
        tutorial.MessageText = data.TutorialMessage;
        tutorial.HideDelay = data.TutorialHideDelay;
        return root;
    }

    /// <summary>
    /// Makes one zone node per drone setting, in list order; an empty list gives an empty array.
    /// </summary>
    private static DronesSpawnZone[] DroneZones(Transform root, BarnData data, GameObject droneTemplate)
    {
        var zones = new DronesSpawnZone[data.Drones.Count];
        var spawnFx = BuildingShapes.PopFxTemplate("DroneSpawnFx", BuildingPalette.Wall);
        for (var i = 0; i < zones.Length; i++)
        {
            // Centres the row on the barn: three zones stand at −1.2, 0 and 1.2, two at −0.6 and
            // 0.6. Dividing by 2f keeps the half step that integer division would drop.
            var x = (i - (zones.Length - 1) / 2f) * DroneZoneSpacing;
            var node = BuildingShapes.Node(root, $"DronesSpawnZone{i}", new Vector3(x, 0f, 0f));
            var zone = node.AddComponent<DronesSpawnZone>();
            zone.SpawnPoint = node.Transform;
            zone.DroneData = data.Drones[i];
            zone.DroneTemplate = droneTemplate;
            // The camera target sits on the zone's own node, so a stage reached in play shows the
            // spot where that drone appears.
            zone.CameraTarget = node.AddComponent<CameraTarget>();
            zone.SpawnFxSpawner = BuildingShapes.FxSpawner(node.Transform, "SpawnFx", spawnFx, new Vector3(0f, 2.4f, 0f));
            zones[i] = zone;
        }
        return zones;
    }

    private static void Body(Transform parent)
    {
        var walls = BuildingShapes.Box(parent, "Walls", new Vector3(3f, 2.2f, 2.6f), BuildingPalette.RoofRed, new Vector3(0f, 1.1f, 0f));
        var roof = BuildingShapes.Solid(parent, "Roof", MeshFactory.Cone(2.1f, 1.3f, segments: 4), BuildingPalette.Wall, new Vector3(0f, 2.85f, 0f));
        // Four segments make the cone a pyramid, and the 45 degree turn lines its sides up with
        // the walls. Its base rests on them: 2.85 − 1.3 / 2 = 2.2, the wall height.
        roof.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 4f, 0f, 0f);
        var door = BuildingShapes.Box(parent, "Door", new Vector3(1.2f, 1.5f, 0.06f), BuildingPalette.Wall, new Vector3(0f, 0.75f, -1.32f));
        // Slightly smaller than the door but 0.02 further out, with its front at z = −1.37 against
        // −1.35, so the door shows around it as a trim and the two faces don't coincide.
        var doorInner = BuildingShapes.Box(parent, "DoorInner", new Vector3(1f, 1.35f, 0.08f), BuildingPalette.Wood, new Vector3(0f, 0.7f, -1.33f));
        foreach (var part in new[] { walls, roof, door, doorInner }) part.IsStatic = true;
        // Repeats the size of the Walls box above; change both together.
        BuildingShapes.Wall(parent, new Vector3(3f, 2.2f, 2.6f));
    }
}
