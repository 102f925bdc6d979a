using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Player.Cameras;
using R3;

namespace Brindlewick.Saltmere.Levels;

/// <summary>
/// Pays each stage's reserve rewards once the camera is back on the player: a stage step waits for the first
/// idle signal of the camera focus queue, and steps waiting together are paid on that frame in stage order.
/// </summary>
public sealed class LevelStageRewardSupplier : IInitializable, IDisposable
{
    private readonly IMessageReceiver _messageReceiver;
    private readonly IReadOnlyList<LevelStageReserveReward>[] _rewards;
    private readonly CameraTargetingService _cameraTargetingService;
    private readonly IReservesService _reservesService;
    private readonly ReserveEarnParticleSystemService _earnPsService;
    private readonly Transform _earnPsAnchor;
    private readonly CompositeDisposable _disposable = new();

    public LevelStageRewardSupplier(
        IMessageReceiver messageReceiver,
        LevelData data,
        CameraTargetingService cameraTargetingService,
        IReservesService reservesService,
        ReserveEarnParticleSystemService earnPsService,
        Transform earnPsAnchor)
    {
        _messageReceiver = messageReceiver;
        _rewards = data.Stages.Select(s => s.Rewards).ToArray();
        _cameraTargetingService = cameraTargetingService;
        _reservesService = reservesService;
        _earnPsService = earnPsService;
        _earnPsAnchor = earnPsAnchor;
    }

    public void Initialize() => _messageReceiver.Receive<LevelStageUp>().Subscribe(OnLevelStageUp).AddTo(_disposable);

    /// <summary>Rewards still waiting for the camera are dropped, not paid.</summary>
    public void Dispose() => _disposable.Dispose();

    private void OnLevelStageUp(LevelStageUp message)
    {
        // Entry s ends stage s, so reaching stage s pays entry s; the open-ended last stage pays nothing.
        var stage = message.Stage;
        if (stage < 0 || stage >= _rewards.Length || _rewards[stage].Count == 0) return;

        _cameraTargetingService.IdleStatusUpdatesObservable.Where(idle => idle).Take(1).Subscribe(_ => Pay(_rewards[stage])).AddTo(_disposable);
    }

    private void Pay(IReadOnlyList<LevelStageReserveReward> rewards)
    {
        foreach (var reward in rewards)
        {
            var addition = _reservesService.AddReserveAmountDelayed(reward.ReserveKind!, reward.ReserveAmount, ReserveAddPlacement.LevelStageReward);
            _earnPsService.Emit(reward.ReserveKind!, reward.ReserveAmount, _earnPsAnchor.Position, addition);
        }
    }
}
