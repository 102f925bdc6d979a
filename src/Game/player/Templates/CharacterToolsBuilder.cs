/*
 * Assembles the objects of the tools and wires their components. Build equips the character root
 * with trigger spheres that gather targets and with the controllers that use them; AddChoppingTool
 * equips a skin, and AddVehicleVacuum a vehicle. In each case the child objects are made first,
 * because Configure hands the finished references to the controller. The axe, the trail, the sweep
 * and the suction effects are left inactive, so they show or hit nothing until they are switched
 * on.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Player.Animations;
using Brindlewick.Saltmere.Player.Tools;
using Brindlewick.Saltmere.Sounds;

namespace Brindlewick.Saltmere.Player.Templates;

/// <summary>
/// The character's tools: the chopping reach ahead of it and the chopping controller; one vacuums' reach shared by
/// the regular and the super vacuum, each with its looping sound and the effect at the skin's mouth. For the
/// skins: the axe in the right hand, its swing trail and the sweep volume that hits plants.
/// </summary>
public static class CharacterToolsBuilder
{
    /// <summary>
    /// Shared by the trail and the sweep, so that the visible swing and the volume that hits stay
    /// at one height.
    /// </summary>
    public const float SweepHeight = 0.9f;

    public sealed record Tools(CharacterChopping Chopping, CharacterVacuuming Vacuuming, CharacterVacuuming VacuumingSuper,
        CharacterCapableChoppablesTrigger ChopReach, CharacterCapableVacuumablesTrigger VacuumReach);

    public static Tools Build(GameObject root, CharacterSkinAnimationsProxy animations, CharacterToolsSettings settings)
    {
        var chopReach = Reach(root.Transform, "ChopReach", settings.ChopReachForward, settings.ChopReachRadius)
            .AddComponent<CharacterCapableChoppablesTrigger>();
        var chopping = root.AddComponent<CharacterChopping>();
        chopping.Configure(chopReach, animations);

        var vacuumReach = Reach(root.Transform, "VacuumReach", settings.VacuumReachForward, settings.VacuumReachRadius)
            .AddComponent<CharacterCapableVacuumablesTrigger>();
        // Both vacuums are components of the same type on the root, so a lookup by type can't tell
        // them apart; the returned record keeps them separate. They differ in name, rate and
        // effect colour.
        var regular = Vacuum(root, "Vacuuming", vacuumReach, animations, settings.VacuumHpPerSecond, settings, PlayerPalette.Glow);
        var super = Vacuum(root, "VacuumingSuper", vacuumReach, animations, settings.SuperVacuumHpPerSecond, settings, PlayerPalette.SuperAccent);
        return new Tools(chopping, regular, super, chopReach, vacuumReach);
    }

    /// <summary>Puts the chopping tool on a skin: the axe in <paramref name="hand"/>, the trail and the sweep ahead of the body.</summary>
    public static CharacterChoppingTool AddChoppingTool(GameObject skinRoot, Transform hand)
    {
        // The axe is a child of the hand, so the arm's swing in the chop clip carries it along.
        var axe = Shapes.Joint(hand, "Axe", Vector3.Zero);
        Shapes.Solid(axe.Transform, "Handle", MeshFactory.Box(new Vector3(0.05f, 0.05f, 0.55f)), PlayerPalette.Hair, new Vector3(0f, -0.04f, 0.22f));
        Shapes.Solid(axe.Transform, "Head", MeshFactory.Box(new Vector3(0.06f, 0.2f, 0.14f)), PlayerPalette.Metal, new Vector3(0f, 0.04f, 0.46f));

        // The trail and the sweep hang from the skin root instead of the hand, so they stay ahead
        // of the body while the arm swings.
        var trail = Shapes.Solid(skinRoot.Transform, "SwingTrail", MeshFactory.Box(new Vector3(0.9f, 0.02f, 0.4f)),
            new Color(1f, 1f, 1f, 0.45f), new Vector3(0.1f, SweepHeight, 0.55f)).GameObject;
        trail.Transform.LocalRotation = QuaternionEx.Euler(0f, -20f, 0f);

        var sweep = Shapes.Joint(skinRoot.Transform, "Sweep", new Vector3(0f, SweepHeight, 0.7f));
        var volume = sweep.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        // With its centre 0.7 ahead, the sphere reaches from 0.4 behind the root to 1.8 in front
        // of it at sweep height.
        volume.Radius = 1.1f;
        sweep.AddComponent<TriggerEnterStream>();

        var tool = skinRoot.AddComponent<CharacterChoppingTool>();
        tool.Configure(axe, trail, sweep);
        axe.SetActive(false);
        trail.SetActive(false);
        sweep.SetActive(false);
        return tool;
    }

    /// <summary>
    /// Puts a vacuum on a vehicle template: a reach of its own around <paramref name="reachCentre"/> (the ground
    /// below a hovering vehicle), the looping sound of the tools and the effect at the mouth.
    /// </summary>
    public static PlayerCharacterVehicleVacuuming AddVehicleVacuum(GameObject vehicleRoot, float hpPerSecond, Vector3 reachCentre,
        Transform mouth, CharacterToolsSettings settings)
    {
        var reach = Reach(vehicleRoot.Transform, "VacuumReach", reachCentre, settings.VacuumReachRadius)
            .AddComponent<CharacterCapableVacuumablesTrigger>();
        var sound = mouth.GameObject.AddComponent<Sound>();
        sound.SoundId = settings.VacuumSound;
        var particles = mouth.GameObject.AddComponent<VacuumingParticlesView>();
        particles.FxTemplate = SuctionEffect("VehicleVacuumFx", PlayerPalette.Glow);
        var vacuuming = vehicleRoot.AddComponent<PlayerCharacterVehicleVacuuming>();
        // The Sound component is added either way, but without a configured sound the controller
        // gets null in its place. Vacuum follows the same rule.
        vacuuming.Configure(reach, hpPerSecond, mouth, particles, settings.VacuumSound is null ? null : sound);
        return vacuuming;
    }

    /// <summary>
    /// A height of 0.8 is half of the character's 1.6, so the sphere is centred on the middle of
    /// the body.
    /// </summary>
    private static GameObject Reach(Transform root, string name, float forward, float radius) =>
        Reach(root, name, new Vector3(0f, 0.8f, forward), radius);

    private static GameObject Reach(Transform root, string name, Vector3 centre, float radius)
    {
        var reach = Shapes.Joint(root, name, centre);
        var volume = reach.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = radius;
        return reach;
    }

    private static CharacterVacuuming Vacuum(GameObject root, string name, CharacterCapableVacuumablesTrigger reach,
        CharacterSkinAnimationsProxy animations, float hpPerSecond, CharacterToolsSettings settings, Color color)
    {
        // Each vacuum has a holder of its own for its sound and effect, so the two don't share a
        // Sound component.
        var holder = Shapes.Joint(root.Transform, name, Vector3.Zero);
        var sound = holder.AddComponent<Sound>();
        sound.SoundId = settings.VacuumSound;
        var particles = holder.AddComponent<VacuumingParticlesView>();
        particles.FxTemplate = SuctionEffect(name + "Fx", color);
        var vacuuming = root.AddComponent<CharacterVacuuming>();
        vacuuming.Configure(reach, animations, hpPerSecond, particles, settings.VacuumSound is null ? null : sound);
        return vacuuming;
    }

    private static GameObject SuctionEffect(string name, Color color)
    {
        var fx = new GameObject(name);
        var system = fx.AddComponent<Engine.Particles.ParticleSystem>();
        system.Loop = true;
        system.Duration = 1f;
        system.RateOverTime = 24f;
        system.StartLifetime = new Engine.Particles.ParticleRange(0.2f, 0.35f);
        // Negative speeds draw the particles inward from the sphere they start on, which reads as
        // suction. They travel between 2 x 0.2 = 0.4 and 3 x 0.35 = 1.05 units, enough for many to
        // reach the centre from a radius of 0.5.
        system.StartSpeed = new Engine.Particles.ParticleRange(-3f, -2f);
        system.StartSize = new Engine.Particles.ParticleRange(0.05f, 0.1f);
        system.StartColor = color;
        system.Shape = Engine.Particles.ParticleShapeType.Sphere;
        system.ShapeRadius = 0.5f;
        // In world space, particles already emitted don't move along with the character when it
        // walks or turns.
        system.SimulationSpace = Engine.Particles.ParticleSimulationSpace.World;
        fx.SetActive(false);
        return fx;
    }
}
