using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.Installers;

namespace Brindlewick.Saltmere.Scenes;

// The debug cheats' scene objects beside the UI root they switch (never on it, or hiding the UI would stop them):
// the UI switch, the free camera and its switch; the camera cheat drives the player's follow camera and the level
// cheat's experience comes from the player.
public sealed partial class GameplaySceneBuilder
{
    private GameplayCheatsInstaller? _cheatsInstaller;

    private void BuildCheats(Scene scene, GameplaySceneRoots roots, VirtualCamera playerFollowCamera)
    {
        var data = _content.Get<CheatsSceneData>();
        var cheats = scene.CreateGameObject("Cheats");
        cheats.AddComponent<CheatUiSwitch>().Configure(roots.GameplayCanvas.GameObject);

        var liberty = Child(cheats.Transform, "LibertyCamera");
        liberty.Position = data.LibertyCameraPosition.Position;
        liberty.Rotation = QuaternionEx.Euler(data.LibertyCameraPitch, data.LibertyCameraYaw, 0f);
        liberty.GameObject.AddComponent<VirtualCamera>().Priority = LibertyCameraPriority;
        cheats.AddComponent<LibertyCameraCheat>().Configure(liberty.GameObject);

        _cheatsInstaller = new GameplayCheatsInstaller(_content.Get<CheatsReserveKinds>(), playerFollowCamera,
            roots.PlayerCharacterAppearance.Transform);
    }

    // Above every gameplay camera, so the free camera is live whenever it is on.
    private const int LibertyCameraPriority = 100;
}
