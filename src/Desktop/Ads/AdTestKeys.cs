using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Sdk.Ads;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Saltmere.Desktop.Ads;

/// <summary>
/// The test scene's use of the simulated ads: it initialises the mediation and puts the banner up once it is ready;
/// I shows an interstitial and R a rewarded video. The scene's time stops from displayed to hidden, standing in for
/// the game's pause service, and a reward is logged only when the countdown finished.
/// </summary>
internal sealed class AdTestKeys
{
    private readonly EngineContext _context;
    private readonly TestAdSlot _interstitial;
    private readonly TestAdSlot _rewarded;
    private float? _timeScaleBeforeAd;

    public AdTestKeys(EngineContext context, DesktopAds ads, MaxAdsSdkKeys keys)
    {
        _context = context;
        var mediation = ads.Mediation;
        _interstitial = new TestAdSlot(mediation.Interstitial, keys.MaxAdsInterKey, "interstitial");
        _rewarded = new TestAdSlot(mediation.Rewarded, keys.MaxAdsRewardKey, "rewarded video");
        foreach (var format in new IFullScreenAdFormat[] { mediation.Interstitial, mediation.Rewarded })
        {
            format.Displayed += (_, info) => Pause(info);
            format.Hidden += (_, info) => Resume(info);
        }
        mediation.Rewarded.RewardReceived += (_, reward, _) => Log.Info($"Test ads: reward received, {reward.Amount} {reward.Label}");
        mediation.Initialized += configuration =>
        {
            Log.Info($"Test ads: mediation initialised, success {configuration.IsSuccessfullyInitialized}; I shows an interstitial, R a rewarded video");
            mediation.Banner.Create(keys.MaxAdsBannerKey, BannerPosition.BottomCenter);
            mediation.Banner.Show(keys.MaxAdsBannerKey);
        };
        mediation.SetSdkKey(keys.MaxAdsKey);
        mediation.Initialize();
    }

    /// <summary>Reads the debug keys; the window skips it while an ad takes the input.</summary>
    public void Poll()
    {
        if (Rl.IsKeyPressed(KeyboardKey.I)) _interstitial.Request();
        if (Rl.IsKeyPressed(KeyboardKey.R)) _rewarded.Request();
    }

    private void Pause(AdInfo info)
    {
        Log.Info($"Test ads: displayed ({info}); scene paused");
        _timeScaleBeforeAd ??= _context.Time.TimeScale;
        _context.Time.TimeScale = 0f;
    }

    private void Resume(AdInfo info)
    {
        Log.Info($"Test ads: hidden ({info.Format}); scene resumed");
        _context.Time.TimeScale = _timeScaleBeforeAd ?? 1f;
        _timeScaleBeforeAd = null;
    }
}
