using Brindlewick.Engine.Async;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Quests;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// The two moments interstitials are asked for, both through the pacing gate: two seconds of game time after a
/// tile unlocks in this scene (when its cell allows), and after 30 seconds of game time without the player's input
/// (a touch, a key, the wheel, or input to a panel above the game).
/// </summary>
public sealed class GameplayInterstitials : IInitializable, IDisposable
{
    private const float TileUnlockDelaySeconds = 2f;
    private const float InactivitySeconds = 30f;

    private readonly IMapTileUnlockService _mapTileUnlockService;
    private readonly MapModel _mapModel;
    private readonly CompositeDisposable _disposable = new();
    private readonly CancellationTokenSource _disposeCts = new();
    private readonly InterstitialDelayDecoratorService _interstitialDelayDecoratorService;
    private readonly EngineContext _engine;

    public GameplayInterstitials(IMapTileUnlockService mapTileUnlockService, MapModel mapModel,
        InterstitialDelayDecoratorService interstitialDelayDecoratorService, EngineContext engine)
    {
        _mapTileUnlockService = mapTileUnlockService;
        _mapModel = mapModel;
        _interstitialDelayDecoratorService = interstitialDelayDecoratorService;
        _engine = engine;
    }

    public void Initialize()
    {
        StartTileUnlockTrigger();
        InactivityLoopAsync(_disposeCts.Token).Forget();
    }

    public void Dispose()
    {
        _disposable.Dispose();
        _disposeCts.Cancel();
    }

    // The stream replays the tiles unlocked before this scene: those are skipped.
    private void StartTileUnlockTrigger()
    {
        var count = _mapTileUnlockService.CreateDynamicallyUnlockedTileCountProp().AddTo(_disposable);
        _mapTileUnlockService.CreateDynamicallyUnlockedTileCoordinatesObservable()
            .Skip(count.CurrentValue)
            .Delay(TimeSpan.FromSeconds(TileUnlockDelaySeconds), _engine.Clock.Scaled)
            .Where(CanStartOnUnlock)
            .Subscribe(_ => _interstitialDelayDecoratorService.StartInterstitial(SaltmereInterstitialPlacements.TileUnlock))
            .AddTo(_disposable);
    }

    private bool CanStartOnUnlock(Vector2Int coordinate) =>
        _mapModel.CellModels.First(c => c.Coordinate == coordinate).CanStartInterstitialOnUnlock;

    private async Task InactivityLoopAsync(CancellationToken ct)
    {
        while (!ct.IsCancellationRequested)
        {
            var idle = 0f;
            while (idle < InactivitySeconds)
            {
                await _engine.Frames.Yield(FrameTiming.Update, ct);
                idle = _engine.Input.IsPlayerActive ? 0f : idle + _engine.Time.DeltaTime;
            }
            _interstitialDelayDecoratorService.StartInterstitial(SaltmereInterstitialPlacements.Inactivity);
        }
    }
}
