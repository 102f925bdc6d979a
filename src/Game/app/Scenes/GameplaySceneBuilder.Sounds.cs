using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Sounds.Data;

namespace Brindlewick.Saltmere.Scenes;

// The sound manager comes with the first gameplay scene and survives later loads, so a gameplay scene built
// again finds the one already playing instead of starting a second set of sources.
public sealed partial class GameplaySceneBuilder
{
    private SoundManager SoundManagerFor(Scene scene)
    {
        if (scene.Context.Scenes.FindObjectOfType<SoundManager>() is { } existing) return existing;
        var managerObject = scene.CreateGameObject("SoundManager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<SoundManager>();
        manager.Data = _content.Get<SoundsData>();
        managerObject.SetActive(true);
        return manager;
    }
}
