using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Engine.Splines;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.Installers;

namespace Brindlewick.Saltmere.Scenes;

// The debug cheats' scene objects beside the UI root they switch (never on it, or hiding the UI would stop them):
// the UI switch, the free camera and its switch, the creative unlock sweeps and their starter; the camera cheat drives the player's follow camera and the level
// cheat's experience comes from the player.
public sealed partial class GameplaySceneBuilder
{
    /// <returns>The installer binding the cheats' services to these objects.</returns>
    private GameplayCheatsInstaller BuildCheats(Scene scene, GameplaySceneRoots roots, VirtualCamera playerFollowCamera)
    {
        var data = _content.Get<CheatsSceneData>();
        var cheats = scene.CreateGameObject("Cheats");
        cheats.AddComponent<CheatUiSwitch>().Configure(roots.GameplayCanvas.GameObject);

        var liberty = Child(cheats.Transform, "LibertyCamera");
        liberty.Position = data.LibertyCameraPosition.Position;
        liberty.Rotation = QuaternionEx.Euler(data.LibertyCameraPitch, data.LibertyCameraYaw, 0f);
        liberty.GameObject.AddComponent<VirtualCamera>().Priority = LibertyCameraPriority;
        cheats.AddComponent<LibertyCameraCheat>().Configure(liberty.GameObject);
        cheats.AddComponent<CreativeUnlockStarter>().Unlocks =
            data.CreativeUnlocks.Select((sweep, i) => CreativeUnlockSweep(Child(cheats.Transform, $"CreativeUnlock{i}"), sweep)).ToList();

        return new GameplayCheatsInstaller(_content.Get<CheatsReserveKinds>(), playerFollowCamera,
            roots.PlayerCharacterAppearance.Transform);
    }

    // A sweep's dolly camera on its path, aimed at a point travelling the look-at path; off until the sweep runs.
    private static CreativeUnlock CreativeUnlockSweep(Transform root, CreativeUnlockData data)
    {
        var cameraPath = Path(root, "CameraPath", data.CameraPath);
        var lookAtPath = Path(root, "LookAtPath", data.LookAtPath);
        var lookAt = Child(root, "LookAt");
        var camera = Child(root, "Camera").GameObject.AddComponent<VirtualCamera>();
        camera.Priority = CreativeUnlockCameraPriority;
        camera.LookAt = lookAt;
        var dolly = camera.GameObject.AddComponent<PathDolly>();
        dolly.Path = cameraPath;
        dolly.PositionUnits = PathUnits.Normalized;
        camera.Enabled = false;
        var unlock = root.GameObject.AddComponent<CreativeUnlock>();
        unlock.Configure(data.StartCoordinate.Coordinate, data.BlockingCoordinates.Select(c => c.Coordinate).ToArray(), camera, lookAtPath,
            lookAt, data.BeforeTileUnlockDelay, data.AfterTileUnlockDelay, data.NormalizedPos);
        return unlock;
    }

    private static SplinePath Path(Transform parent, string name, IEnumerable<CheatsScenePoint> points)
    {
        var path = Child(parent, name).GameObject.AddComponent<SplinePath>();
        path.SetPoints(points.Select(p => p.Position));
        return path;
    }

    // Above every gameplay camera, so the free camera is live whenever it is on; a sweep's camera just below it.
    private const int LibertyCameraPriority = 100;
    private const int CreativeUnlockCameraPriority = 90;
}
