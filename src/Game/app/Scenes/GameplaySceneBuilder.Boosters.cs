using System.Numerics;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Boosters.Data;
using Brindlewick.Saltmere.Boosters.Templates;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Scenes;

// The boosters manager with the root its running boosters go under, the booster stands on their cells, and the
// boosters' HUD (countdown buttons and the layer purchase popups open in).
public sealed partial class GameplaySceneBuilder
{
    /// <returns>The root the running boosters go under.</returns>
    private Engine.Objects.Transform BuildBoosters(Scene scene)
    {
        scene.CreateGameObject("BoostersManager").AddComponent<BoostersManager>();
        var container = scene.CreateGameObject("Boosters").Transform;
        var boosters = _content.Get<BoostersData>();
        var placer = scene.CreateGameObject("BoosterStands").AddComponent<BoosterStandsPlacer>();
        foreach (var stand in _content.Get<BoosterStandsData>().Stands)
        {
            var position = new Vector3(stand.CellX * CellSize + stand.OffsetX, 0f, stand.CellY * CellSize + stand.OffsetZ);
            placer.Entries.Add(new BoosterStandsPlacer.Entry(BoosterStandTemplate.Build(stand, boosters.GetBoosterData(stand.BoosterType)!), position,
                new Engine.Mathematics.Vector2Int(stand.CellX, stand.CellY)));
        }
        return container;
    }

    private void BuildBoostersHud(GameplaySceneRoots roots) => BoostersHudTemplate.Build(roots.GameplayPanelsRoot, _content.Get<BoostersData>());

    private BoostersInstaller BoostersInstaller(GameplaySceneRoots roots, Engine.Objects.Transform boostersContainer) =>
        new(_content.Get<BoostersData>(), boostersContainer, roots.PlayerCharacterAppearance);
}
