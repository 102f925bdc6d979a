using Brindlewick.Engine.Async;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

// The conversion loop: wait for a whole batch, time it on physics steps, use it up and earn its output.
public sealed partial class ConversionPoint
{
    private async Task RunConversionAsync(CancellationToken ct)
    {
        var loaded = _sourceReservesService.GetReserveAmountProp(_conversionPointId!);
        while (!ct.IsCancellationRequested)
        {
            _conversionProgressProp.Value = 0f;
            await loaded.Where(units => units / _sourceReserveAmount > 0).FirstAsTask(ct);
            await RunBatchTimerAsync(ct);
            if (ct.IsCancellationRequested) return;
            _sourceReservesService.ConsumeSourceReserveAmount(_conversionPointId!, _sourceReserveAmount);
            var handle = _reservesService.AddReserveAmountDelayed(_destinationReserveKind!, _destinationReserveAmount,
                ReserveAddPlacement.ConversionPointEarn);
            _messages.Publish(new QuestTargetCompleted(FactoryProduceQuestTargetData.Create(_destinationReserveKind!), _destinationReserveAmount));
            if (_view is not null) _view.PlayConversionCompletedFeedback(_destinationReserveKind!, _destinationReserveAmount, handle);
            else handle.Dispose();
        }
    }

    // The duration is read again on every step, so a change of the speed factor changes the time left at once.
    private async Task RunBatchTimerAsync(CancellationToken ct)
    {
        var elapsed = 0f;
        while (true)
        {
            await Frames.Yield(FrameTiming.FixedUpdate, ct);
            elapsed += Context.Time.FixedDeltaTime;
            var duration = _conversionDuration / _debugPanelOptions.ConversionPointsSpeedMultiplier;
            var progress = duration <= 0f ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);
            _conversionProgressProp.Value = progress;
            if (progress >= 1f) return;
        }
    }
}
