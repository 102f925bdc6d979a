using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Cheats;

namespace Brindlewick.Saltmere.Scenes;

// The harvest's scene root: the plants and schools themselves come with the tiles whose rows list them.
public sealed partial class GameplaySceneBuilder
{
    private static void BuildHarvest(Scene scene) =>
        scene.CreateGameObject("Harvest").AddComponent<DebugToolShortcut>();
}
