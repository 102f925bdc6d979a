using Brindlewick.Saltmere.Ads;

namespace Brindlewick.Saltmere.Tests.Ads;

/// <summary>Ad settings as a shipped build would carry them: an SDK key of the full length and one unit per format.</summary>
public static class TestAdKeys
{
    public static MaxAdsSdkKeys Create() => new()
    {
        MaxAdsKey = "TestSdkKey-" + new string('q', 75),
        MaxAdsInterKey = "a1a1a1a1a1a1a1a1",
        MaxAdsRewardKey = "b2b2b2b2b2b2b2b2",
        MaxAdsBannerKey = "c3c3c3c3c3c3c3c3",
    };
}
