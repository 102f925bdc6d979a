using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Boosters.Data;

namespace Brindlewick.Saltmere.Scenes;

// The boosters manager with the root its running boosters go under.
public sealed partial class GameplaySceneBuilder
{
    private Engine.Objects.Transform? _boostersContainer;

    private void BuildBoosters(Scene scene)
    {
        scene.CreateGameObject("BoostersManager").AddComponent<BoostersManager>();
        _boostersContainer = scene.CreateGameObject("Boosters").Transform;
    }

    private BoostersInstaller BoostersInstaller(GameplaySceneRoots roots) =>
        new(_content.Get<BoostersData>(), _boostersContainer!, roots.PlayerCharacterAppearance);
}
