using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Player.Templates;

/// <summary>The vehicles: a scooter under the character's feet and a saucer the character rides high above the ground.</summary>
public static class PlayerVehicleTemplates
{
    public const string Scooter = "Vehicles/Scooter";
    public const string Ufo = "Vehicles/Ufo";

    // The saucer's height over the character (its default altitude): its vacuum reaches down to the ground.
    private const float UfoAltitude = 4f;

    public static GameObject BuildScooter()
    {
        var root = new GameObject("Vehicle_Scooter");
        root.AddComponent<PlayerCharacterVehicle>();
        Shapes.Solid(root.Transform, "Deck", MeshFactory.Box(new Vector3(0.3f, 0.06f, 0.9f)), PlayerPalette.Accent, new Vector3(0f, 0.1f, 0f));
        Wheel(root.Transform, "WheelFront", 0.38f);
        Wheel(root.Transform, "WheelBack", -0.38f);
        Shapes.Solid(root.Transform, "Stem", MeshFactory.Cylinder(0.03f, 0.9f, 6), PlayerPalette.Metal, new Vector3(0f, 0.55f, 0.42f));
        Shapes.Solid(root.Transform, "Bar", MeshFactory.Box(new Vector3(0.5f, 0.05f, 0.05f)), PlayerPalette.Trousers, new Vector3(0f, 1f, 0.42f));
        return root;
    }

    public static GameObject BuildUfo()
    {
        var root = new GameObject("Vehicle_Ufo");
        root.AddComponent<PlayerCharacterVehicleUfo>().Configure(rollMaxAngle: 25f, rollDeltaPerForwardAngleDelta: 1.5f, rollSmoothTime: 0.4f);
        Shapes.Solid(root.Transform, "Saucer", MeshFactory.Cylinder(1.1f, 0.25f, 12), PlayerPalette.Metal, new Vector3(0f, -0.15f, 0f));
        Shapes.Solid(root.Transform, "Rim", MeshFactory.Cylinder(1.25f, 0.08f, 12), PlayerPalette.Glow, new Vector3(0f, -0.2f, 0f));
        Shapes.Solid(root.Transform, "Belly", MeshFactory.Cone(0.7f, 0.35f, 12), PlayerPalette.Trousers, new Vector3(0f, -0.45f, 0f))
            .Transform.LocalRotation = QuaternionEx.Euler(180f, 0f, 0f);
        return root;
    }

    /// <summary>
    /// Gives a vehicle template its vacuum: a saucer hovering at its altitude draws from the ground below its belly,
    /// a vehicle on the ground from ahead of it, as the character's own vacuum does.
    /// </summary>
    public static void AddVacuum(GameObject vehicle, float hpPerSecond, CharacterToolsSettings settings)
    {
        var hovering = vehicle.GetComponent<PlayerCharacterVehicleUfo>();
        var mouth = Shapes.Joint(vehicle.Transform, "VacuumMouth", hovering is null ? new Vector3(0f, 0.6f, 0.5f) : new Vector3(0f, -0.6f, 0f)).Transform;
        var reachCentre = hovering is null
            ? new Vector3(0f, 0.8f, settings.VacuumReachForward)
            : new Vector3(0f, 0.8f - UfoAltitude, 0f);
        CharacterToolsBuilder.AddVehicleVacuum(vehicle, hpPerSecond, reachCentre, mouth, settings);
    }

    private static void Wheel(Transform parent, string name, float z) =>
        Shapes.Solid(parent, name, MeshFactory.Cylinder(0.08f, 0.06f, 8), PlayerPalette.Trousers, new Vector3(0f, 0.08f, z))
            .Transform.LocalRotation = QuaternionEx.Euler(0f, 0f, 90f);
}
