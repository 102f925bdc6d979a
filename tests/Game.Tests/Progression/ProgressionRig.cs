using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Prefs;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Prefs;
using Brindlewick.Saltmere.Tests.Core.Persistence;
using Brindlewick.Saltmere.Tests.Sdk;
using Brindlewick.Saltmere.Tests.Support;
using R3;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>
/// A headless engine at 60 frames a second with a scope that holds the broker, a reserves service over its own
/// save folder (coins, experience and happiness, all starting at 0), preferences, a wall clock a test moves by
/// hand, an earn flight that commits at once, and a small level: experience stages 0, 100 and 300, happiness stages 0, 20 and 50 (the maximum).
/// Every message of the progression is noted.
/// </summary>
internal sealed class ProgressionRig : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public static readonly ReserveKind Coins = new("Coins", "0b0e7a5e-2222-4a8e-9c1d-000000000001");
    public static readonly ReserveKind Experience = new("Experience", "0b0e7a5e-2222-4a8e-9c1d-000000000002");
    public static readonly ReserveKind Happiness = new("Happiness", "0b0e7a5e-2222-4a8e-9c1d-000000000003");

    private readonly SaveFolder _folder = new();
    private readonly CompositeDisposable _subscriptions = new();
    private Scope? _scope;

    public ProgressionRig(LevelData? level = null)
    {
        Level = level ?? DefaultLevel();
        Scene = Host.Context.Scenes.CreateScene("Progression");
        Prefs = new SaltmerePrefsService(new PreferencesStore(_folder.File("prefs.json")));
        Reserves = new ReservesServiceImpl(
            new ReserveKindsData(new ReserveKindsData.Binding(Coins), new ReserveKindsData.Binding(Experience), new ReserveKindsData.Binding(Happiness)),
            _folder.Reserves(), Broker);
        Reserves.ObserveReserveAdditions().Subscribe(Additions.Add).AddTo(_subscriptions);
        EarnFlight = Scene.CreateGameObject("EarnFlight").AddComponent<ReserveEarnParticleSystemService>();
    }

    public HeadlessHost Host { get; } = new(FrameSeconds);

    public Scene Scene { get; }

    public MessageBroker Broker { get; } = new();

    public ReservesServiceImpl Reserves { get; }

    public SaltmerePrefsService Prefs { get; }

    public ManualRealTime WallClock { get; } = new();

    public LevelData Level { get; }

    /// <summary>An earn flight without a camera: every earning counts as off screen and commits at once.</summary>
    public ReserveEarnParticleSystemService EarnFlight { get; private set; } = null!;

    public List<ReserveAmountChangeUnit<ReserveAddPlacement>> Additions { get; } = [];

    /// <summary>The debug options the rig's components read.</summary>
    public DebugPanelOptions Options { get; } = new();

    /// <summary>The scope of the rig's services, built on first use unless a test built it with <see cref="BuildScope"/>.</summary>
    public Scope Scope => _scope ??= BuildScope(_ => { });

    /// <summary>Builds the scope with the rig's services and the extra bindings of <paramref name="install"/>.</summary>
    public Scope BuildScope(Action<IBinder> install) => _scope = Scope.CreateRoot(new InlineInstaller(binder =>
    {
        binder.BindInterfacesTo<MessageBroker>().FromInstance(Broker);
        binder.Bind<IReservesService>().FromInstance(Reserves);
        binder.Bind<ISaltmerePrefsService>().FromInstance(Prefs);
        binder.Bind<TimeProvider>().FromInstance(WallClock);
        binder.Bind<LevelData>().FromInstance(Level);
        binder.Bind<EngineContext>().FromInstance(Host.Context);
        binder.Bind<ReserveEarnParticleSystemService>().FromInstance(EarnFlight);
        binder.Bind<DebugPanelOptions>().FromInstance(Options);
        install(binder);
    }));

    /// <summary>Every message of class <typeparamref name="T"/> published from now on.</summary>
    public List<T> Record<T>()
    {
        var list = new List<T>();
        Broker.Receive<T>().Subscribe(list.Add).AddTo(_subscriptions);
        return list;
    }

    public int Amount(ReserveKind kind) => Reserves.GetReserveAmountProp(kind).CurrentValue;

    /// <summary>
    /// A new object in the scene with component <typeparamref name="T"/>, given its designer values by
    /// <paramref name="setup"/>, injected from the scope with <paramref name="extra"/>, then woken.
    /// </summary>
    public T Spawn<T>(string name, Action<T> setup, params object[] extra) where T : Component, new()
    {
        var gameObject = new GameObject(name);
        gameObject.SetActive(false);
        Scene.AddRootObject(gameObject);
        var component = gameObject.AddComponent<T>();
        setup(component);
        Scope.InjectGameObject(gameObject, extra);
        gameObject.SetActive(true);
        return component;
    }

    public static LevelData DefaultLevel(LevelHappinessRegenerateData? online = null, LevelHappinessRegenerateData? offline = null) => new(
        new LevelId("Test", "0b0e7a5e-2222-4a8e-9c1d-000000000010"),
        [new LevelStageData(0), new LevelStageData(100), new LevelStageData(300)],
        [new LevelHappinessStageData(0, 1f), new LevelHappinessStageData(20, 1.5f), new LevelHappinessStageData(50, 2f)],
        online ?? new LevelHappinessRegenerateData(10f, 1),
        offline ?? new LevelHappinessRegenerateData(60f, -5),
        new LevelHappinessRewardsData(customerConsume: 2, shopUnlock: 5, tileUnlock: 10));

    public void Dispose()
    {
        _subscriptions.Dispose();
        Host.Shutdown();
        _scope?.Dispose();
        Reserves.Dispose();
        _folder.Dispose();
    }
}
