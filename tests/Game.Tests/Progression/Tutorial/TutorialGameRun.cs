using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Map.Guides;
using Brindlewick.Saltmere.Player.Tools;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tutorial;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Ui.Screens;
using Brindlewick.Utils.Data;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Progression.Tutorial;

/// <summary>The default game at its gameplay scene, with what the tutorial's steps switch read back.</summary>
internal sealed class TutorialGameRun : IDisposable
{
    public TutorialGameRun(GameRun? earlier = null, bool withTutorial = false, bool showsStartScreen = false)
    {
        Run = new GameRun(withTutorial: withTutorial, showsStartScreen: showsStartScreen);
        if (earlier is not null) Run.WithDataOf(earlier);
        Run.Started();
        Assert.True(Run.StepUntilGameplay());
        Run.StepFrames(2);
    }

    private Transform? _stepsRoot;

    public GameRun Run { get; }

    public Scope Gameplay => Run.Launch!.GameplayScope!;

    public T Resolve<T>() where T : notnull => Gameplay.Resolve<T>();

    public GameplayUiActivationService Hud => Resolve<GameplayUiActivationService>();

    public bool TakesReserves(Vector2Int tile) => Resolve<MapTileReservesConsumerActivationService>().GetActivationStatusProp(tile).CurrentValue;

    /// <summary>Whether the tile's pay-in spot shows its glowing pad and its price (false when it has no spot).</summary>
    public (bool Pad, bool Price) ShowsSpot(Vector2Int tile)
    {
        var ui = Run.Context.Scenes.FindObjectsOfType<MapTileReservesConsumerUi>().SingleOrDefault(u => u.ReservesConsumer?.TileCoordinate == tile);
        return ui is null ? (false, false) : (ui.Pad!.ActiveInHierarchy, ui.Animator!.GetBool("IsShowing"));
    }

    public bool AreToolsOff => Resolve<CharacterToolsSwitcher>().EffectiveToolKind == CharacterToolKind.None;

    public bool IsRegenerationPaused => Resolve<LevelHappinessProvider>().IsOnlineRegenerationPaused;

    public IReadOnlyList<TutorialMessagePanel> Panels =>
        Run.Context.Scenes.FindObjectsOfType<TutorialMessagePanel>().Where(p => p.IsAlive()).ToList();

    public IReadOnlyList<GameObject> Pointers =>
        [.. Resolve<TutorialPointersService>().Transform.Children.Select(c => c.GameObject).Where(g => g.IsAlive())];

    /// <summary>A step made through the gameplay scope, as a container template's step is.</summary>
    public T Step<T>(Action<T>? configure = null) where T : Behaviour, new()
    {
        var template = new GameObject(typeof(T).Name);
        var step = template.AddComponent<T>();
        configure?.Invoke(step);
        _stepsRoot ??= Run.ActiveScene!.CreateGameObject("Steps").Transform;
        return Gameplay.InstantiateTemplate(template, _stepsRoot).GetComponent<T>()!;
    }

    public ReserveKind Coins => Named<ReserveKind>("Coins");

    public ReserveKind Wheat => Named<ReserveKind>("Wheat");

    public T Named<T>(string name) where T : ScriptableId => Run.Content.Ids.Named<T>(name);

    public void Give(ReserveKind kind, int amount) => Resolve<IReservesService>().AddReserveAmount(kind, amount, ReserveAddPlacement.CheatEarn);

    /// <summary>A map guide of the default content that starts hidden.</summary>
    public MapGuideId Guide => Run.Content.Ids.Named<MapGuideId>("HarbourArrow");

    public bool IsGuideShowing => Resolve<MapGuidesService>().GetShowingProp(Guide).CurrentValue;

    /// <summary>Sets the player's coins to <paramref name="amount"/>.</summary>
    public void SetCoins(int amount)
    {
        var reserves = Resolve<IReservesService>();
        var held = reserves.GetReserveAmountProp(Coins).CurrentValue;
        if (amount > held) reserves.AddReserveAmount(Coins, amount - held, ReserveAddPlacement.CheatEarn);
        else reserves.ConsumeReserveAmount(Coins, held - amount, ReserveConsumePlacement.None);
    }

    /// <summary>A quest a step refers to, on a scene object of its own.</summary>
    public StepQuest Quest(QuestData data, int amount = 0) =>
        Run.ActiveScene!.CreateGameObject("Quest").AddComponent<StepQuest>().With(data, amount);

    public void Publish<T>(T message) => Resolve<IMessageBroker>().Publish(message);

    /// <summary>The "TutorialStep" events so far: each step name with its number, if it has one.</summary>
    public List<(string Step, int? Number)> TutorialSteps() =>
    [
        .. Run.EventFileLines().Where(e => (string?)e["name"] == "TutorialStep").Select(e =>
        {
            var parameters = (JObject)e["parameters"]!;
            var number = parameters.Properties().Skip(1).FirstOrDefault(p => p.Name != "BasePayload");
            return ((string)parameters["Step"]!, number is null ? (int?)null : (int)number.Value);
        }),
    ];

    /// <summary>The main chain's container that is acting now: the last one alive.</summary>
    public QuestContainer Container =>
        Run.Context.Scenes.FindObjectsOfType<QuestContainerManager>().Single()
            .Transform.Children.Select(c => c.GameObject.GetComponent<QuestContainer>()).OfType<QuestContainer>().Last(c => c.IsAlive());

    public string ContainerName => Container.GameObject.Name.Split('(')[0].Trim();

    public IQuest CurrentQuest => Container.Quests.Single();

    /// <summary>The player claims the reward on the quest panel; the next container's steps start the next frame.</summary>
    public void Claim()
    {
        Assert.True(CurrentQuest.TrySetState(QuestState.Rewarded, false));
        StepFrames(2);
    }

    public void StandAt(Vector3 position)
    {
        Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single().Transform.Position = position with { Y = 0f };
        StepFrames(2);
    }

    /// <summary>The pay-in spot of a locked tile.</summary>
    public MapTileReservesConsumer Spot(Vector2Int tile) =>
        Run.Context.Scenes.FindObjectsOfType<MapTileReservesConsumer>().Single(s => s.TileCoordinate == tile);

    /// <summary>The player stands on the tile's pay-in spot until the tile is bought.</summary>
    public void Buy(Vector2Int tile)
    {
        StandAt(Spot(tile).Transform.Position);
        Assert.True(Run.Host.StepUntil(() => Resolve<IMapTileUnlockService>().IsTileUnlocked(tile), Run.Host.FramesFor(10f)));
    }

    /// <summary>True while the named guide is meant to show and its arrow stands on the map.</summary>
    public bool IsGuideUp(string name)
    {
        var presenter = Run.Context.Scenes.FindObjectsOfType<MapGuidePresenter>(includeInactive: true).Single(p => p.MapGuideId?.Name == name);
        return Resolve<MapGuidesService>().GetShowingProp(presenter.MapGuideId!).CurrentValue && presenter.View!.TweenRoot!.GameObject.ActiveSelf;
    }

    public void StepSeconds(float seconds) => Run.StepSeconds(seconds);

    public void StepFrames(int frames) => Run.StepFrames(frames);

    public void Dispose() => Run.Dispose();
}
