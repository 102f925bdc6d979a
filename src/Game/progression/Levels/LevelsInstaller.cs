using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Levels.Data;

namespace Brindlewick.Saltmere.Installers;

/// <summary>
/// The level of the gameplay scope: its data, the two providers on the scene's level object (also under the
/// interfaces the buildings read them by), the stage rewards.
/// </summary>
public sealed class LevelsInstaller : Installer
{
    private readonly LevelId _id;
    private readonly LevelsData _levels;
    private readonly GameObject _level;
    private readonly Transform _levelStageRewardSupplierEarnPsAnchor;

    public LevelsInstaller(LevelId id, LevelsData levels, GameObject level, Transform levelStageRewardSupplierEarnPsAnchor)
    {
        _id = id;
        _levels = levels;
        _level = level;
        _levelStageRewardSupplierEarnPsAnchor = levelStageRewardSupplierEarnPsAnchor;
    }

    public override void InstallBindings(IBinder binder)
    {
        if (_levels.GetLevelData(_id) is { } data) binder.Bind<LevelData>().FromInstance(data);
        var progress = _level.GetComponent<LevelProgressProvider>()!;
        var happiness = _level.GetComponent<LevelHappinessProvider>()!;
        binder.Bind<LevelProgressProvider>().FromInstance(progress);
        // The buildings read the level through its interfaces, which stand on their floor.
        binder.Bind<ILevelProgressProvider>().FromInstance(progress);
        binder.Bind<LevelHappinessProvider>().FromInstance(happiness);
        binder.Bind<ILevelHappinessProvider>().FromInstance(happiness);
        binder.BindInterfacesTo<LevelStageRewardSupplier>().AsSingle().WithArguments(_levelStageRewardSupplierEarnPsAnchor);
    }
}
