using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Cheats;

namespace Brindlewick.Saltmere.Scenes;

// The harvest's scene root: the plants and schools themselves come with the tiles whose rows list them.
public sealed partial class GameplaySceneBuilder
{
    /// <summary>The harvest's object, also the parent of the plants' chop effects.</summary>
    private static Transform BuildHarvest(Scene scene)
    {
        var harvest = scene.CreateGameObject("Harvest");
        harvest.AddComponent<DebugToolShortcut>();
        return harvest.Transform;
    }
}
