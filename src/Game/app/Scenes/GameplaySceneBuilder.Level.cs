using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Levels.Data;

namespace Brindlewick.Saltmere.Scenes;

// The level object: the experience and happiness providers beside the level root, and the spot stage reward
// flights start from (the start area, which the camera frames when the scene opens).
public sealed partial class GameplaySceneBuilder
{
    private sealed record LevelObjects(GameObject Level, Transform StageRewardsAnchor);

    private LevelObjects BuildLevel(Scene scene)
    {
        var settings = _content.Get<LevelSettingsData>();
        var level = scene.CreateGameObject("Level");
        level.AddComponent<LevelProgressProvider>().XpReserveKind = settings.XpReserveKind!;
        level.AddComponent<LevelHappinessProvider>().HappinessReserveKind = settings.HappinessReserveKind!;
        level.AddComponent<Level>();

        var anchor = scene.CreateGameObject("LevelStageRewardsAnchor");
        anchor.Transform.Position = StartCell;
        return new LevelObjects(level, anchor.Transform);
    }
}
