using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Boosters.Ui;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Map.Areas;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Ui.Screens;
using R3;

namespace Brindlewick.Saltmere.Tests.Player.Scripted;

/// <summary>
/// A player that plays one run of the game through the input alone: it taps the start screen away, claims the
/// rewards on the quest panel, answers offers, and otherwise walks to wherever the panel's goal sends it. It keeps
/// the pacing of what it reached, and how long it went without a goal it could act on.
/// </summary>
internal sealed class ScriptedPlayer : IDisposable
{
    private const int FramesPerDecision = 6;
    private const float AdWatchSeconds = 5f;
    private readonly GameRun _run;
    private readonly ScriptedPlayerPacing _pacing;
    private readonly ScriptedPlayerControlLoss _controlLoss;
    private readonly float _startedAt;
    private readonly ScriptedPlayerSight _sight;
    private readonly ScriptedPlayerHands _hands;
    private readonly ScriptedPlayerLegs _legs;
    private readonly ScriptedPlayerGoals _goals;
    private readonly CompositeDisposable _watches = new();
    private ScriptedPlayerPlan _plan = ScriptedPlayerPlan.None("not started");
    private float _withoutActionSince;
    private float _adSince = float.NaN;

    // startedAt: the game time played before this run, so the pacing counts across restarts.
    public ScriptedPlayer(GameRun run, ScriptedPlayerPacing pacing, ScriptedPlayerControlLoss controlLoss, Random random, float startedAt)
    {
        _run = run;
        _pacing = pacing;
        _controlLoss = controlLoss;
        _startedAt = startedAt;
        _sight = new ScriptedPlayerSight(run);
        _hands = new ScriptedPlayerHands(run);
        _legs = new ScriptedPlayerLegs(_sight, _hands, random);
        _goals = new ScriptedPlayerGoals(_sight);
        _withoutActionSince = Now;
        Watch();
    }

    /// <summary>Game time across every run so far.</summary>
    public float Now => _startedAt + _run.Context.Time.UnscaledTime;

    /// <summary>Each change of plan with its game time, for reading what the player did.</summary>
    public List<string> Trace { get; } = [];

    /// <summary>The longest stretch, in game time, with no goal the player could act on.</summary>
    public float LongestWithoutAction { get; private set; }

    public string LongestWithoutActionWhy { get; private set; } = "";

    public ScriptedPlayerPlan Plan => _plan;

    /// <summary>Plays <paramref name="seconds"/> of game time, or until <paramref name="quitWhen"/> holds; true in that case.</summary>
    public bool Play(float seconds, Func<ScriptedPlayerMoment, bool>? quitWhen = null)
    {
        var until = _run.Context.Time.UnscaledTime + seconds;
        while (_run.Context.Time.UnscaledTime < until)
        {
            if (quitWhen is not null && quitWhen(Moment())) return true;
            Decide();
            for (var frame = 0; frame < FramesPerDecision; frame++)
            {
                if (_plan.Spot is { } spot) _legs.WalkTowards(spot, GameRun.FrameSeconds);
                _run.StepFrames(1);
                _controlLoss.Frame(Now, GameRun.FrameSeconds, _sight.IsWithoutControl, _sight.CameraShows());
            }
        }
        return false;
    }

    /// <summary>What is going on now, as the player sees it.</summary>
    public ScriptedPlayerMoment Moment()
    {
        var pointers = _sight.Find<Saltmere.Tutorial.TutorialPointersService>();
        var tutorial = pointers is not null && pointers.Transform.Children.Any(c => c.GameObject.ActiveInHierarchy)
            || _sight.All<TutorialMessagePanel>().Any();
        var payingIn = _plan is { Spot: { } spot } && _plan.What.StartsWith("pay", StringComparison.Ordinal) && Vector3.Distance(spot, _sight.Player) < 0.6f;
        var cutScene = _sight.Find<Saltmere.Player.Cameras.CameraTargetingService>() is { IsInIdle: false }
            || _sight.All<Saltmere.Gameplay.Drones.ShopDroneUnlockedView>().Any();
        var popup = _sight.All<BoosterPurchasePopup>().Any();
        return new ScriptedPlayerMoment(tutorial, _sight.TutorialStep(), payingIn, cutScene, popup);
    }

    public void Dispose()
    {
        _legs.Stop();
        _controlLoss.End(Now);
        _watches.Dispose();
    }

    private void Decide()
    {
        if (SitThroughAd() || TapAwayStartScreen() || ClaimReward() || AnswerOffer()) return;
        var goal = _sight.Goal;
        if (goal is not null) _pacing.Reach($"quest started: {goal.Data.Description}", Now);
        var plan = _goals.PlanFor(goal);
        if (plan.What != _plan.What) Trace.Add($"{ScriptedPlayerPacing.Clock(Now)} {plan.What}");
        _plan = plan;
        if (_plan.CanAct)
        {
            _withoutActionSince = Now;
            if (_plan is { Press: { } press, Spot: { } at } && Vector3.Distance(at, _sight.Player) < 0.6f && _hands.Tap(press))
                _pacing.Reach($"pressed: {_plan.What}", Now);
            return;
        }
        _legs.Stop();
        if (Now - _withoutActionSince <= LongestWithoutAction) return;
        LongestWithoutAction = Now - _withoutActionSince;
        LongestWithoutActionWhy = _plan.What;
    }

    // A full-screen ad pauses the game until it is closed. The window draws its close button over the game, outside
    // the engine's input, so a headless run closes it through the simulated network after the seconds the
    // program's own headless runs give it.
    private bool SitThroughAd()
    {
        if (_run.Mediation.CurrentFullScreenAd is not { IsOnScreen: true } ad)
        {
            _adSince = float.NaN;
            return false;
        }
        _legs.Stop();
        if (float.IsNaN(_adSince)) _adSince = Now;
        if (Now - _adSince < AdWatchSeconds) return true;
        ad.Close();
        _pacing.Reach("ad closed", Now);
        return true;
    }

    private bool TapAwayStartScreen()
    {
        var button = _sight.Find<StartScreen>()?.StartButton;
        return button is not null && button.GameObject.ActiveInHierarchy && _hands.Tap((RectTransform)button.Transform);
    }

    private bool ClaimReward()
    {
        if (_sight.QuestPanel?.CompletePanel is not { } complete || !complete.GameObject.ActiveInHierarchy) return false;
        _legs.Stop();
        return _hands.Tap((RectTransform)complete.Button.Transform);
    }

    // A booster's offer: the free one is taken, one that costs a video is closed (by its button, or Escape when the
    // button cannot be pressed).
    private bool AnswerOffer()
    {
        var popup = _sight.All<BoosterPurchasePopup>().FirstOrDefault();
        if (popup is null) return false;
        _legs.Stop();
        if (popup.ButtonPurchaseFree is { } free && free.GameObject.ActiveInHierarchy && _hands.Tap((RectTransform)free.Transform)) return true;
        if (popup.ButtonClose is { } close && close.GameObject.ActiveInHierarchy && _hands.Tap((RectTransform)close.Transform)) return true;
        _hands.PressKey(Key.Escape);
        return true;
    }

    // What the player met, read from the game's own messages and reserve records as it plays.
    private void Watch()
    {
        var messages = _sight.Resolve<IMessageReceiver>();
        messages.Receive<QuestTargetCompleted>().Subscribe(m =>
        {
            var system = m.Target switch
            {
                ShopConsumeQuestTargetData => "shop fed",
                ShopProduceQuestTargetData => "customers served",
                FactoryProduceQuestTargetData => "conversion point produced",
                BarnCollectQuestTargetData => "barn collected",
                ShopDroneUnlockQuestTargetData => "drone woken",
                MapLockerQuestTargetData => "zone locker opened",
                TileQuestTargetData => "tile unlocked",
                _ => null,
            };
            if (system is not null) _pacing.Reach(system, Now);
        }).AddTo(_watches);
        messages.Receive<QuestStateChanged>().Subscribe(m =>
        {
            if (m.Quest.State != QuestState.Completed) return;
            // A goal met before its quest came (a drone woken in a run that quit before the quest) completes at once.
            if (m.Quest.Data.Target is ShopDroneUnlockQuestTargetData) _pacing.Reach("drone woken", Now);
            var isMain = m.Quest.SourceId.Equals(_run.Content.Ids.Named<Brindlewick.Saltmere.Quests.QuestSourceId>("MainQuestChain"));
            _pacing.Reach(isMain ? $"quest completed: {m.Quest.Data.Description}" : "order completed", Now);
        }).AddTo(_watches);
        messages.Receive<MapAreaAppearMessage>().Subscribe(_ => _pacing.Reach("map area met", Now)).AddTo(_watches);
        messages.Receive<MapAreaUnlockMessage>().Subscribe(_ => _pacing.Reach("map area completed", Now)).AddTo(_watches);
        messages.Receive<BoosterStarted>().Subscribe(_ => _pacing.Reach("booster taken", Now)).AddTo(_watches);
        _sight.Resolve<IReservesService>().ObserveReserveAdditions().Subscribe(a =>
        {
            if (a.Placement == ReserveAddPlacement.MapCollectableRewardEarn) _pacing.Reach("chest opened", Now);
            if (a.ReserveKind.Equals(_sight.Named("Coins")) && a.Placement is not ReserveAddPlacement.QuestRewardEarn) _pacing.Reach("first coins earned", Now);
        }).AddTo(_watches);
    }
}
