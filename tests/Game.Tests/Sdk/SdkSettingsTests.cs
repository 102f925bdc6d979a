/*
 * Checks the SDK settings and key records from two sides: the shipped content must load and
 * validate, and settings with one fault must be refused with a message that names it. Faults are
 * made in memory with record copies for Validate, and in a copy of the content folder for the
 * loader, so the shipped files stay untouched.
 */
using Brindlewick.Saltmere.App;
using System.Text.RegularExpressions;
using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Tests.Content;
using Brindlewick.Sdk.Settings;

namespace Brindlewick.Saltmere.Tests.Sdk;

public sealed class SdkSettingsTests
{
    [Fact]
    public void The_default_settings_file_reads_completely_and_is_valid()
    {
        // Through the game's own content reader, which refuses any field the settings do not have.
        var settings = DefaultContent.Load(DefaultContent.ShippedFolder).Get<SdkSettings>();

        Assert.Empty(settings.Validate());
        Assert.Equal(2, settings.Ads.NetworkNames.Length);
    }

    [Fact]
    public void The_shipped_keys_are_placeholders_of_the_right_shape_and_never_show_in_their_text()
    {
        var pack = DefaultContent.Load(DefaultContent.ShippedFolder);
        var ads = pack.Get<MaxAdsSdkKeys>();
        var attribution = pack.Get<AppsFlyerKeys>();

        Assert.Equal(86, ads.MaxAdsKey.Length);
        // The three ad unit keys share one shape: exactly 16 lowercase hexadecimal digits.
        Assert.All([ads.MaxAdsInterKey, ads.MaxAdsRewardKey, ads.MaxAdsBannerKey], unit => Assert.Matches("^[0-9a-f]{16}$", unit));
        Assert.Matches("^[A-Za-z0-9]{22}$", attribution.DevKey);
        // The records' text must not carry the key, so that printing or logging a record does not
        // reveal it.
        Assert.DoesNotContain(ads.MaxAdsKey, ads.ToString());
        Assert.DoesNotContain(attribution.DevKey, attribution.ToString());
    }

    [Theory]
    [InlineData("fill above one", "FillRate must be between 0 and 1")]
    [InlineData("negative latency", "LoadLatencySeconds must lie in 0 to 60 s")]
    [InlineData("no networks", "NetworkNames must list at least one name, none empty")]
    public void Unusable_settings_name_the_field_at_fault(string fault, string problem)
    {
        var valid = new SdkSettings();
        // The defaults must be valid first; otherwise a problem found below might not come from
        // the one changed field.
        Assert.Empty(valid.Validate());
        // Each arm copies the valid settings and changes a single field. The last arm serves "no
        // networks", and any new fault name would also land there unless it gets its own arm.
        var broken = fault switch
        {
            "fill above one" => valid with { Ads = valid.Ads with { FillRate = 1.5 } },
            "negative latency" => valid with { Ads = valid.Ads with { LoadLatencySeconds = -1 } },
            _ => valid with { Ads = valid.Ads with { NetworkNames = [] } },
        };

        // Exactly one problem is expected, so a fault in one field must not set off messages about
        // others.
        Assert.Equal([problem], broken.Validate());
    }

    // The keys live only in the game's key records; the simulation settings hold none, and an old file that still
    // carries them is refused rather than silently read.
    [Theory]
    [InlineData("settings/ads.json", "\"MaxAdsInterKey\": \"0000000000000001\"", "\"MaxAdsInterKey\": \"\"", "MaxAdsInterKey")]
    [InlineData("settings/attribution.json", "\"DevKey\": \"PLACEHOLDERDEVKEY00000\"", "\"DevKey\": \" \"", "DevKey")]
    [InlineData("settings/sdk.json", "\"FillRate\": 0.9", "\"FillRate\": 1.5", "Ads.FillRate")]
    [InlineData("settings/sdk.json", "\"Ads\": {", "\"Keys\": { \"AdSdkKey\": \"k\" }, \"Ads\": {", "Keys")]
    public void A_broken_settings_file_stops_loading_naming_the_file_and_the_field(string file, string good, string bad, string field)
    {
        using var content = InlinePack.CopyOfDefault();
        var text = content.Read(file);
        // Guards the replacement below: if the shipped text changes and no longer holds this
        // fragment, Replace would alter nothing, and this fails with a clearer cause.
        Assert.Contains(good, text);
        content.Overwrite(file, text.Replace(good, bad));

        var message = content.LoadError(DefaultContent.CreateManifest());

        Assert.StartsWith($"Invalid content in {file}, ", message);
        // Escape keeps the dot in "Ads.FillRate" literal, and the word boundaries stop "Keys" from
        // matching inside a longer name such as MaxAdsSdkKeys.
        Assert.Matches($@"\b{Regex.Escape(field)}\b", message);
    }
}
