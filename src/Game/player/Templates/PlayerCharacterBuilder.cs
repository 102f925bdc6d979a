/*
 * Puts the player character together on a given root object. Build adds the components in order of
 * dependency, since each Configure call takes the ones made before it: the animation proxy and
 * speed feed the free-roam state, the tool controllers feed the switcher, and the appearance comes
 * near the end because it needs the switcher, both containers and the finished templates. The
 * returned record gives the caller the pieces it has to reach later.
 */
using Brindlewick.Saltmere.Interactables.Triggers;
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Player.Animations;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Player.Movement;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Player.Templates;

/// <summary>
/// The player character of the gameplay scene: a capsule controller that carries the movement, the animation
/// proxy, the tools (with their reaches) and the appearance, with a container for the skin and one for the vehicle; its marker is
/// what player triggers detect.
/// </summary>
public static class PlayerCharacterBuilder
{
    public const float Radius = 0.4f;
    public const float Height = 1.6f;

    public sealed record Parts(GameObject Root, PlayerCharacterAppearance Appearance, CharacterToolsSwitcher ToolsSwitcher,
        CharacterFreeRoamState FreeRoamState, CharacterSkinAnimationsProxy Animations);

    public static Parts Build(GameObject root, Vector3 position, PlayerCharacterSettings settings,
        PlayerCharacterSkinsData skins, PlayerCharacterVehiclesData vehicles, Transform fxRoot, CharacterToolsSettings toolsSettings)
    {
        root.Transform.Position = position;
        var controller = root.AddComponent<CharacterController>();
        controller.Radius = Radius;
        controller.Height = Height;
        // The capsule's centre is raised by half its height, 0.8, so that its bottom lies at the
        // root's origin and the root's position is where the feet stand.
        controller.Center = new Vector3(0f, Height * 0.5f, 0f);
        root.AddComponent<PlayerCharacterMarker>().ReservesTransactionParticleSystemRoot =
            Shapes.Joint(root.Transform, "ReservesParticlesRoot", new Vector3(0f, Height * 0.6f, 0f)).Transform;

        var animations = root.AddComponent<CharacterSkinAnimationsProxy>();
        var speed = root.AddComponent<CharacterSpeed>();
        speed.Configure(settings.MoveSpeed);
        var freeRoam = root.AddComponent<CharacterFreeRoamState>();
        freeRoam.Configure(controller, animations, speed);
        root.AddComponent<CharacterStateMachineRunner>().Configure(freeRoam);
        var toolControllers = CharacterToolsBuilder.Build(root, animations, toolsSettings);
        var tools = root.AddComponent<CharacterToolsSwitcher>();
        tools.Configure(animations, toolsSettings.StartTool, toolControllers.Chopping, toolControllers.Vacuuming, toolControllers.VacuumingSuper);

        var skinContainer = Shapes.Joint(root.Transform, "SkinContainer", Vector3.Zero).Transform;
        var vehicleContainer = Shapes.Joint(root.Transform, "VehicleContainer", Vector3.Zero).Transform;
        var names = skins.Skins.Select(s => s.SkinTemplate).Concat(vehicles.Vehicles.Select(v => v.VehicleTemplate));
        // Blank names are dropped and repeated ones built once. A name that has no registered
        // builder throws here, so bad content stops the build of the character.
        var templates = PlayerTemplates.Build(names);
        // Vacuums are added before the templates go to the appearance, so it receives them
        // complete. Empty rows must be left out: a blank name has no template, and First would
        // throw.
        foreach (var vehicle in vehicles.Vehicles.Where(v => !v.Empty && v.VacuumableHpPerSecond > 0f))
        {
            PlayerVehicleTemplates.AddVacuum(templates.First(t => t.Name == vehicle.VehicleTemplate).Template!, vehicle.VacuumableHpPerSecond, toolsSettings);
        }
        var appearance = root.AddComponent<PlayerCharacterAppearance>();
        appearance.Configure(animations, tools, speed, skinContainer, vehicleContainer, templates);

        root.AddComponent<CharacterStepsVfx>().Configure(DustPuff.BuildStepPuff(), animations, fxRoot);
        return new Parts(root, appearance, tools, freeRoam, animations);
    }
}
