using Brindlewick.Sdk.Settings;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Tests.Sdk;

public sealed class SdkSettingsTests
{
    [Fact]
    public void The_default_settings_file_reads_completely_and_is_valid()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "settings", "sdk.json"));
        var settings = JsonConvert.DeserializeObject<SdkSettings>(text, new JsonSerializerSettings
        {
            MissingMemberHandling = MissingMemberHandling.Error,
        })!;

        Assert.Empty(settings.Validate());
        Assert.Equal(16, settings.Keys.InterstitialAdUnitId.Length);
        Assert.Equal(2, settings.Ads.NetworkNames.Length);
        Assert.DoesNotContain(settings.Keys.AdSdkKey, settings.Keys.ToString());
    }

    [Theory]
    [InlineData("missing key", "AdSdkKey is missing")]
    [InlineData("fill above one", "FillRate must be between 0 and 1")]
    [InlineData("negative latency", "LoadLatencySeconds must not be negative")]
    [InlineData("no networks", "NetworkNames must list at least one name, none empty")]
    public void Unusable_settings_name_the_field_at_fault(string fault, string problem)
    {
        var valid = new SdkSettings
        {
            Keys = new SdkKeys
            {
                AdSdkKey = "k", InterstitialAdUnitId = "i", RewardedAdUnitId = "r", BannerAdUnitId = "b", AttributionDevKey = "d",
            },
        };
        Assert.Empty(valid.Validate());
        var broken = fault switch
        {
            "missing key" => valid with { Keys = valid.Keys with { AdSdkKey = " " } },
            "fill above one" => valid with { Ads = valid.Ads with { FillRate = 1.5 } },
            "negative latency" => valid with { Ads = valid.Ads with { LoadLatencySeconds = -1 } },
            _ => valid with { Ads = valid.Ads with { NetworkNames = [] } },
        };

        Assert.Equal([problem], broken.Validate());
    }
}
