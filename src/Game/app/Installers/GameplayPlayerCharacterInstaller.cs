/*
 * Hands the player character's ready-made objects to a composition scope. The constructor only
 * stores the four objects its caller supplies; InstallBindings later passes them to the binder,
 * each under its own class, so a service that asks for the class receives that very object. The
 * joystick registry is the exception: it is bound by type, and the scope makes it.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Player.Input;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The player character's services: the joystick registry, the tools, the skins and vehicles tables and the appearance.</summary>
public sealed class GameplayPlayerCharacterInstaller : Installer
{
    private readonly CharacterToolsSwitcher _toolsSwitcher;
    private readonly PlayerCharacterSkinsData _skinsData;
    private readonly PlayerCharacterVehiclesData _vehiclesData;
    private readonly PlayerCharacterAppearance _playerCharacterAppearance;

    public GameplayPlayerCharacterInstaller(CharacterToolsSwitcher toolsSwitcher, PlayerCharacterSkinsData skinsData,
        PlayerCharacterVehiclesData vehiclesData, PlayerCharacterAppearance playerCharacterAppearance)
    {
        _toolsSwitcher = toolsSwitcher;
        _skinsData = skinsData;
        _vehiclesData = vehiclesData;
        _playerCharacterAppearance = playerCharacterAppearance;
    }

    public override void InstallBindings(IBinder binder)
    {
        // Bound under its interfaces as well as its class, as a single, so both ways of asking
        // lead to one shared registry.
        binder.BindInterfacesAndSelfTo<MotionInputRegistry>().AsSingle();
        binder.Bind<CharacterToolsSwitcher>().FromInstance(_toolsSwitcher);
        binder.Bind<PlayerCharacterSkinsData>().FromInstance(_skinsData);
        binder.Bind<PlayerCharacterVehiclesData>().FromInstance(_vehiclesData);
        binder.Bind<PlayerCharacterAppearance>().FromInstance(_playerCharacterAppearance);
    }
}
