namespace Brindlewick.Saltmere.Ads.Interstitial;

/// <summary>The pacing gate's numbers, in seconds.</summary>
public static class TimeIntervalInterstitialParametersStatic
{
    /// <summary>Game time the first app session must have run before any interstitial.</summary>
    public static float FirstSessionDelay => 240f;

    /// <summary>The same for every later session.</summary>
    public static float NotFirstSessionDelay => 180f;

    /// <summary>Real time that must pass after the last dismissed interstitial or rewarded video.</summary>
    public static float FinalInterval => 60f;
}
