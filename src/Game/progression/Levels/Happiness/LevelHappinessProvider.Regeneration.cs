using System.Globalization;
using Brindlewick.Saltmere.Prefs;
using R3;

namespace Brindlewick.Saltmere.Levels;

public sealed partial class LevelHappinessProvider
{
    private DateTimeOffset _onlineAt;
    private bool _isOnlineRegenerationPaused;

    /// <summary>Whether the online regeneration is switched off; it runs at every start of the gameplay scene.</summary>
    public bool IsOnlineRegenerationPaused => _isOnlineRegenerationPaused;

    /// <summary>Switches the online regeneration off (true) or on; its timer keeps running, skipped ticks are not made up.</summary>
    public void SetOnlineRegenerationPaused(bool paused) => _isOnlineRegenerationPaused = paused;

    private void StartOnlineRegeneration()
    {
        var regeneration = _data.OnlineHappinessRegeneration;
        Observable.Interval(TimeSpan.FromSeconds(regeneration.Interval), Context.Clock.Scaled)
            .Subscribe(_ =>
            {
                if (!_isOnlineRegenerationPaused) AddOrRemoveHappiness(regeneration.Amount);
            })
            .AddTo(_disposable);
    }

    private void OnApplicationPaused(bool paused)
    {
        if (paused) MoveOffline();
        else ApplyOfflineRegeneration();
    }

    private void MoveOffline() => WriteOfflineAt(_wallClock.GetUtcNow());

    private void MoveOnline() => _onlineAt = _wallClock.GetUtcNow();

    /// <remarks>
    /// The moment measured to is written back at once: a session that ends without a pause or quit notice (the
    /// process killed) must not have the same time away counted again at the next start.
    /// </remarks>
    private void ApplyOfflineRegeneration()
    {
        MoveOnline();
        var offline = _data.OfflineHappinessRegeneration;
        AddOrRemoveHappiness(HappinessChange.CalcOfflineRegeneration(
            _prefs.GetString(SaltmerePrefsKeys.OfflineAt), _onlineAt, offline.Interval, offline.Amount));
        WriteOfflineAt(_onlineAt);
    }

    private void WriteOfflineAt(DateTimeOffset moment) =>
        _prefs.SetString(SaltmerePrefsKeys.OfflineAt, moment.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
}
