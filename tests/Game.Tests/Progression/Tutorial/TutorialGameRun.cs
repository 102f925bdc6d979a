using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Player.Tools;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Tutorial;
using Brindlewick.Saltmere.Ui;

namespace Brindlewick.Saltmere.Tests.Progression.Tutorial;

/// <summary>The default game at its gameplay scene, with what the tutorial's steps switch read back.</summary>
internal sealed class TutorialGameRun : IDisposable
{
    public TutorialGameRun(GameRun? earlier = null)
    {
        Run = new GameRun();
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

    public void StepSeconds(float seconds) => Run.StepSeconds(seconds);

    public void StepFrames(int frames) => Run.StepFrames(frames);

    public void Dispose() => Run.Dispose();
}
