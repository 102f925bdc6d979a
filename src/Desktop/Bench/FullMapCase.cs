using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Ai.Drones;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Saltmere.Desktop.Bench;

/// <summary>
/// Readiness of the full-map cases: once the gameplay scene runs, the unlock-everything signal unlocks every cell
/// through the unlock service (and buys the drones); the case is ready when every tile stands and the map has
/// settled (lockers gone, signs visited, tiles appeared), with customers and drones at work. The overview variant
/// lifts the gameplay camera high over the map through the camera override.
/// </summary>
internal sealed class FullMapCase(EngineContext context, ProjectLaunch launch, bool overview)
{
    // Past the lockers' removals, the signs' visits and the tiles' appearing.
    private const float SettleSeconds = 25f;
    private const float OverviewDistanceFactor = 2.5f;
    private const float OverviewPitch = 62f;

    private bool _isUnlockAsked;
    private float? _filledAt;

    public string Name => NameOf(overview);
    public int Customers { get; private set; }
    public int Drones { get; private set; }

    public static string NameOf(bool overview) => overview ? "full map, overview camera" : "full map, gameplay camera";

    public bool IsReady()
    {
        if (context.Scenes.ActiveScene?.Name != SaltmereScenes.Gameplay || launch.GameplayScope is not { } scope) return false;
        if (!_isUnlockAsked)
        {
            _isUnlockAsked = true;
            var options = scope.Resolve<DebugPanelOptions>();
            options.UnlockEverything();
            if (overview)
            {
                options.CameraDistance *= OverviewDistanceFactor;
                options.CameraXAngle = OverviewPitch;
                options.IsCameraCheatEnabled = true;
            }
        }
        if (_filledAt is null)
        {
            var map = scope.Resolve<MapModel>();
            var tiles = scope.Resolve<MapTilesInstantiationService>();
            if (!map.CellModels.All(cell => tiles.IsInstantiated(cell.Coordinate))) return false;
            _filledAt = context.Time.Time;
        }
        if (context.Time.Time - _filledAt < SettleSeconds) return false;
        var scene = context.Scenes.ActiveScene;
        Customers = scene.RootObjects.Sum(root => root.GetComponentsInChildren<Customer>(includeInactive: false).Length);
        Drones = scene.RootObjects.Sum(root => root.GetComponentsInChildren<Drone>(includeInactive: false).Length);
        return true;
    }
}
