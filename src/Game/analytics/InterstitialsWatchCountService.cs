using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Utils.Prefs;
using R3;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>
/// Counts every dismissed interstitial, clicked or not, in a preference. The count lives only in the preference
/// store; it is bound before the lifecycle trackers so the payload of a dismissal already includes that ad.
/// </summary>
public sealed class InterstitialsWatchCountService : IInitializable, IDisposable
{
    public const string PrefsKey = "InterstitialsWatchCount";

    private readonly IPrefsService _prefsService;
    private readonly IInterstitialService _interstitialService;
    private readonly CompositeDisposable _disposable = new();

    public InterstitialsWatchCountService(IPrefsService prefsService, IInterstitialService interstitialService)
    {
        _prefsService = prefsService;
        _interstitialService = interstitialService;
    }

    public int GetWatchCount() => _prefsService.GetCount(PrefsKey);

    public void Initialize() =>
        _interstitialService.OnDismissedAsObservable()
            .Subscribe(_ => _prefsService.AddToCount(PrefsKey, 1))
            .AddTo(_disposable);

    public void Dispose() => _disposable.Dispose();
}
