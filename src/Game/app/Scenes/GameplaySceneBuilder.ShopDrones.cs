using Brindlewick.Saltmere.Ai.Drones.Templates;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Drones;
using Brindlewick.Saltmere.Gameplay.Drones.Templates;
using Brindlewick.Saltmere.Installers;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Scenes;

// The templates of the shop drones' unlock (the working drone is the common drone); the wake-up figures are made
// under the drones' root.
public sealed partial class GameplaySceneBuilder
{
    private GameplayShopDronesInstaller.Templates ShopDroneInstallerTemplates(GameplaySceneRoots roots)
    {
        var settings = _content.Get<ShopDronesSettingsData>();
        return new GameplayShopDronesInstaller.Templates(DroneTemplate.Build(_content), ShopDroneTemplates.Locked(settings),
            ShopDronePayInSpotTemplate.Build(settings, _content.Get<ValueCurve>(CoreContent.PayInSpeedCurve)), ShopDroneTemplates.WakeUp(settings),
            roots.DronesRoot);
    }
}
