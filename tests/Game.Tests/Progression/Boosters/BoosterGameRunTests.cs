using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player.Tools;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Utils.GameTime;
using R3;

namespace Brindlewick.Saltmere.Tests.Progression.Boosters;

/// <summary>Boosters in the whole game from the default content, stepped headless.</summary>
public sealed class BoosterGameRunTests : IDisposable
{
    private readonly GameRun _run = new GameRun().Started();
    private readonly List<object> _messages = [];

    public BoosterGameRunTests()
    {
        Assert.True(_run.StepUntilGameplay());
        _run.StepFrames(1);
        var receiver = Resolve<IMessageReceiver>();
        receiver.Receive<BoosterStarted>().Subscribe(m => _messages.Add(m));
        receiver.Receive<BoosterDurationIncreased>().Subscribe(m => _messages.Add(m));
        receiver.Receive<BoosterEnded>().Subscribe(m => _messages.Add(m));
    }

    private T Resolve<T>() where T : notnull => _run.Launch!.GameplayScope!.Resolve<T>();

    private BoostersManager Manager => _run.ActiveScene!.RootObjects.Single(r => r.Name == "BoostersManager").GetComponent<BoostersManager>()!;

    private void Request(BoosterType type, float seconds, BoosterPurchaseKind kind = BoosterPurchaseKind.Free) =>
        Resolve<IPublisher>().Publish(new BoosterRequested(type, seconds, kind, BoosterStartSource.StaticInteractable));

    private int ActivationsCount(BoosterType type) =>
        Resolve<BoostersStorageService>().GetOrCreate((int)type).GetOrAdd<BoosterModel>().ActivationsCount;

    [Fact]
    public void A_second_request_lengthens_the_running_booster_which_counts_down_while_paused_and_then_ends()
    {
        var tools = Resolve<CharacterToolsSwitcher>();
        Request(BoosterType.ToolVacuumingSuper, 30f);
        var booster = Assert.Single(Manager.ActiveBoosters);
        Assert.Equal(CharacterToolKind.VacuumingSuper, tools.SelectedToolKind);
        _run.StepSeconds(10f);
        Request(BoosterType.ToolVacuumingSuper, 30f, BoosterPurchaseKind.RewardedVideo);

        Assert.Same(booster, Assert.Single(Manager.ActiveBoosters));
        Assert.Equal([typeof(BoosterStarted), typeof(BoosterDurationIncreased)], _messages.Select(m => m.GetType()));
        Assert.Equal(60f, booster.Duration);
        Assert.Equal(50f, booster.TimeLeft, 0.1f);
        Assert.Equal(2, ActivationsCount(BoosterType.ToolVacuumingSuper));

        // A full-screen ad's pause stops game time, not the booster.
        var pause = Resolve<IGamePauseService>();
        pause.RetainPause(this);
        _run.StepSeconds(20f);
        Assert.Equal(30f, booster.TimeLeft, 0.1f);
        pause.ReleasePause(this);

        _run.StepSeconds(31f);
        Assert.IsType<BoosterEnded>(_messages[^1]);
        Assert.Empty(Manager.ActiveBoosters);
        Assert.False(booster.IsAlive());
        Assert.NotEqual(CharacterToolKind.VacuumingSuper, tools.SelectedToolKind);

        // A later request starts afresh with its own duration.
        Request(BoosterType.ToolVacuumingSuper, 5f);
        var next = Assert.Single(Manager.ActiveBoosters);
        Assert.NotSame(booster, next);
        Assert.Equal(5f, next.Duration);
        Assert.Equal(3, ActivationsCount(BoosterType.ToolVacuumingSuper));
    }

    public void Dispose() => _run.Dispose();
}
