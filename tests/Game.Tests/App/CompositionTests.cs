/*
 * Starts a complete headless game for each test case, steps it into the gameplay scene, and
 * compares what the installers bind with the rows of CompositionTables. The two order lists serve
 * twice: as the expected installer sequence of each scope and as the source of the theory cases,
 * which reach the tables through AssertRows. Project installers are created afresh from the run's
 * content and platform, while gameplay and quest source installers are taken from the loaded
 * scenes. Further tests resolve from the live gameplay scope to check what the bindings give in
 * practice.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Prefs;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Installers;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Scenes;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>Both scopes are composed exactly as designed: every installer's bindings, and the order the scopes use.</summary>
public sealed class CompositionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class per test case, so no case sees another's run. The
    /// initializer starts the game before the constructor body steps it.
    /// </summary>
    private readonly GameRun _run = new GameRun().Started();

    /// <summary>
    /// The gameplay scope and the scene's installers are needed by most tests below, so a run that
    /// does not reach gameplay fails here, before the test body.
    /// </summary>
    public CompositionTests() => Assert.True(_run.StepUntilGameplay());

    /// <summary>
    /// The first name has no arm in CompositionTables.For; the others each need one.
    /// </summary>
    private static readonly string[] ProjectInstallerOrder =
    [
        "ProjectPlatformInstaller", "ProjectMainInstaller", "ProjectAdsInstaller", "ProjectAnalyticsInstaller",
        "ProjectPrefsInstaller", "ProjectStorageServicesCommonInstaller",
    ];

    /// <summary>
    /// A new gameplay installer needs its name here, at its place in the scene's order, and an arm
    /// in CompositionTables.For; with the name alone, its theory case throws.
    /// </summary>
    private static readonly string[] GameplayInstallerOrder =
    [
        "GameplayStorageServicesInstaller", "GameplayMainInstaller", "GameplayMapInstaller", "GameplayBuildingsInstaller",
        "GameplayChoppablePlantsInstaller", "GameplayShopDronesInstaller", "GameplayPlayerCharacterInstaller",
        "GameplayCamerasInstaller", "GameplayReservesParticlesInstaller", "GameplayUiInstaller", "GameplayAdsInstaller",
        "SoundsInstaller", "CustomersInstaller", "DronesInstaller", "DroppablesInstaller", "BoostersInstaller", "LevelsInstaller",
        "GameplayCheatsInstaller", "GameplayAnalyticsInstaller",
    ];

    /// <summary>
    /// Skips ProjectPlatformInstaller, whose name would make CompositionTables.For throw: six names
    /// give five cases.
    /// </summary>
    public static TheoryData<string> ProjectInstallers => [.. ProjectInstallerOrder.Skip(1)];

    public static TheoryData<string> GameplayInstallers => [.. GameplayInstallerOrder];

    [Fact]
    public void The_project_scope_is_filled_by_the_platform_then_its_five_installers_in_order() =>
        Assert.Equal(ProjectInstallerOrder, ProjectScopeInstallers().Select(i => i.GetType().Name));

    [Fact]
    public void The_gameplay_scene_fills_its_scope_with_every_gameplay_installer_stores_first() =>
        Assert.Equal(GameplayInstallerOrder, GameplayScopeInstallers().Select(i => i.GetType().Name));

    [Theory]
    [MemberData(nameof(ProjectInstallers))]
    public void A_project_installer_binds_the_rows_of_its_table(string installer) =>
        AssertRows(installer, ProjectScopeInstallers());

    [Theory]
    [MemberData(nameof(GameplayInstallers))]
    public void A_gameplay_installer_binds_the_rows_of_its_table(string installer) =>
        AssertRows(installer, GameplayScopeInstallers());

    /// <summary>
    /// The run itself is always a debug build, so the installer is created here directly with each
    /// flavour's flag, and its bindings are listed without starting a second game.
    /// </summary>
    [Theory]
    [InlineData(true, AppContent.DebugStartupConfig)]
    [InlineData(false, AppContent.ReleaseStartupConfig)]
    public void The_build_flavour_picks_the_one_startup_configuration_of_the_run(bool isDebugBuild, string file)
    {
        // Single also fails if an installer binds both configurations, or neither.
        var row = BindingListing.Of(ProjectMainInstaller.FromContent(_run.Content, isDebugBuild))
            .Single(b => b.Class == typeof(ProjectStartupConfig));

        // Compares references: the bound object must be the very one the content pack holds for
        // that file, so an equal copy would fail.
        Assert.Same(_run.Content.Get<ProjectStartupConfig>(file), row.Instance);
    }

    /// <summary>
    /// The order follows the installers: the gameplay scope's own stores in their binding order,
    /// then those ProjectMainInstaller binds in the project scope. The comparison is positional, so
    /// moving a store's binding fails this test as well as its table's.
    /// </summary>
    [Fact]
    public void The_auto_save_sees_the_seven_gameplay_stores_then_the_two_project_stores()
    {
        var stores = _run.Launch!.GameplayScope!.Resolve<ICompoundModelStorageService[]>();

        Assert.Equal(
        [
            typeof(BuildingsStorageService), typeof(MapTilesStorageService), typeof(ConversionPointsStorageService),
            typeof(QuestsStorageService), typeof(MapCollectablesStorageService), typeof(BoostersStorageService),
            typeof(ProductsStorageService), typeof(ReserveKindsStorageService), typeof(ReserveIncomeStorageService),
        ], stores.Select(s => s.GetType()));
    }

    [Fact]
    public void The_gameplay_scope_hands_out_the_scene_world_camera_and_the_content_tables()
    {
        var gameplay = _run.Launch!.GameplayScope!;
        // Single makes the test fail if the scene has no root of that name, or two, instead of
        // comparing with an arbitrary camera.
        var worldCamera = _run.ActiveScene!.RootObjects.Single(root => root.Name == "WorldCamera").GetComponent<Camera>();

        Assert.Same(worldCamera, gameplay.Resolve<Camera>());
        Assert.Same(_run.Content.Get<TilesData>(), gameplay.Resolve<TilesData>());
        // Bound by ProjectMainInstaller, not by a gameplay installer, so this also shows that the
        // gameplay scope reaches the project scope's bindings.
        Assert.Same(_run.Content.Get<ReserveKindsData>(), gameplay.Resolve<ReserveKindsData>());
    }

    /// <summary>
    /// These installers sit on the quest sources' objects and are not in the scene's installer
    /// list, so they are searched for across the scenes. Several sources may carry the same
    /// installer, and AssertRows accepts exactly one match, hence Take(1); if none is found, Single
    /// there throws and the test fails.
    /// </summary>
    [Theory]
    [InlineData("QuestSourceInstaller")]
    [InlineData("ParallelQuestSourceInstaller")]
    public void A_quest_source_fills_its_own_scope_with_the_rows_of_its_table(string installer) =>
        AssertRows(installer, _run.Context.Scenes.FindObjectsOfType<ComponentInstaller>().Where(i => i.GetType().Name == installer).Take(1));

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Matches by type name and demands exactly one such installer, so a missing or doubled
    /// installer fails before any row is compared. The table is passed first because xUnit reports
    /// the first argument as the expected value.
    /// </summary>
    private void AssertRows(string installer, IEnumerable<IInstaller> installers) =>
        Assert.Equal(CompositionTables.For(installer, _run.Content),
            InstallerRows.Of(installers.Single(i => i.GetType().Name == installer)));

    /// <summary>
    /// Builds a new set on each call, with a preferences store over a separately named file in the
    /// run's data folder.
    /// </summary>
    private IReadOnlyList<IInstaller> ProjectScopeInstallers() =>
        ProjectLaunch.CreateProjectInstallers(_run.Context, _run.Content, _run.Platform,
            new PreferencesStore(_run.DataFile("composition-prefs.json")));

    /// <summary>
    /// Roots without a SceneInstallers component give null, which OfType drops; Single then
    /// requires exactly one root to carry the scene's installers.
    /// </summary>
    private IReadOnlyList<IInstaller> GameplayScopeInstallers() =>
        _run.ActiveScene!.RootObjects.Select(root => root.GetComponent<SceneInstallers>()).OfType<SceneInstallers>()
            .Single().Installers;
}
