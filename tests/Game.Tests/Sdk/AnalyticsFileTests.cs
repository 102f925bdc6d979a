/*
 * Reports events through the local analytics, game analytics, attribution and social SDKs into a
 * temporary folder, then reads the files back as one JSON object per line. The SDKs within a test
 * share one writer and one manual clock, which makes the time between events exact. The writer has
 * to be drained before a file is read; ReadLines does so, and Names builds on it, while a test
 * that opens a file directly must drain first.
 */
using Brindlewick.Engine.IO.Json;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Sdk.Ads;
using Brindlewick.Sdk.Analytics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Sdk;

public sealed class AnalyticsFileTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance per test, so each test writes into an empty folder
    /// of its own.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("saltmere-analytics-").FullName;
    private readonly ManualRealTime _clock = new();
    private readonly AnalyticsFileWriter _writer = new();

    [Fact]
    public void Each_event_is_one_json_line_with_time_name_and_parameters_in_insertion_order()
    {
        var analytics = new LocalEventAnalyticsSdk(_dataFolder, _clock, _writer);
        // Keys are out of alphabetical order at both levels, so sorting them would fail the test.
        // 5,000,000,000 is above the largest 32-bit integer (2,147,483,647), so narrowing it would
        // show as well.
        analytics.ReportEvent("TileUnlocked", new JsonObjectBuffer().AddFields(new Dictionary<string, object?>
        {
            ["zeta"] = "text",
            ["alpha"] = 3,
            ["big"] = 5_000_000_000L,
            ["flag"] = true,
            ["list"] = new[] { 1, 2 },
            // The game's own dictionaries are of non-null values, and nest to any depth.
            ["BasePayload"] = new Dictionary<string, object>
            {
                ["SessionNumber"] = 2,
                ["AppDayFromInstall"] = 1,
                ["Tiles"] = new List<object> { "b", new Dictionary<string, object> { ["z"] = 5_000_000_000L, ["a"] = false } },
            },
            ["broken"] = double.NaN,
        }));
        _clock.Advance(1.5);
        analytics.ReportEvent("AppStarted", null);

        var lines = ReadLines(AnalyticsFiles.Events);
        Assert.Equal(2, lines.Length);
        Assert.Equal(["time", "name", "parameters"], lines[0].Properties().Select(p => p.Name));
        Assert.Equal("TileUnlocked", (string)lines[0]["name"]!);
        var parameters = (JObject)lines[0]["parameters"]!;
        Assert.Equal(["zeta", "alpha", "big", "flag", "list", "BasePayload", "broken"], parameters.Properties().Select(p => p.Name));
        Assert.Equal(5_000_000_000L, (long)parameters["big"]!);
        Assert.Equal([1, 2], parameters["list"]!.Values<int>());
        // Only the first six types are compared; for the NaN value under "broken" the test asks
        // just that its key is kept and the line still parses.
        Assert.Equal([JTokenType.String, JTokenType.Integer, JTokenType.Integer, JTokenType.Boolean, JTokenType.Array, JTokenType.Object],
            parameters.Properties().Take(6).Select(p => p.Value.Type));
        var payload = (JObject)parameters["BasePayload"]!;
        Assert.Equal(["SessionNumber", "AppDayFromInstall", "Tiles"], payload.Properties().Select(p => p.Name));
        // Index 1 is the dictionary that follows the string "b" in the list, three levels below
        // the parameters.
        var nested = (JObject)payload["Tiles"]![1]!;
        Assert.Equal(["z", "a"], nested.Properties().Select(p => p.Name));
        Assert.Equal(5_000_000_000L, (long)nested["z"]!);
        Assert.False((bool)nested["a"]!);
        Assert.Equal("AppStarted", (string)lines[1]["name"]!);
        // Null parameters are written as an empty object, so a reader finds the field on this line
        // too.
        Assert.Empty((JObject)lines[1]["parameters"]!);
        Assert.Equal(TimeSpan.FromSeconds(1.5), Time(lines[1]) - Time(lines[0]));
    }

    [Fact]
    public void A_line_cut_off_by_a_crash_is_closed_so_the_next_events_still_parse()
    {
        var path = Path.Combine(_dataFolder, AnalyticsFiles.Events);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The text stops inside a string, with no closing quote, brace or line break. An event
        // appended directly to it would become part of the same unreadable line.
        File.WriteAllText(path, "{\"time\":\"2026-01-01T00:00:00Z\",\"name\":\"Half");

        new LocalEventAnalyticsSdk(_dataFolder, _clock, _writer).ReportEvent("AfterCrash", null);

        // Drained by hand because ReadLines would parse the broken first line and throw.
        _writer.Drain();
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.Equal("AfterCrash", (string)Parse(lines[1])["name"]!);
    }

    [Fact]
    public void Game_analytics_attribution_and_social_write_their_own_files_and_never_a_key_or_unit_id()
    {
        using var log = new LogCapture();
        // The rewarded ad is loaded here so that the Show further down can succeed.
        using var ads = new AdHarness().Initialized().Loaded(AdFormat.Rewarded);
        var gameAnalytics = new LocalGameAnalyticsSdk(_dataFolder, _clock, _writer, ads.Mediation);
        var attribution = new LocalAttributionSdk(_dataFolder, _clock, _writer);
        var social = new LocalSocialSdk(_dataFolder, _clock, _writer);

        // Sent before Initialize, so it must leave no line: the expected names for this file begin
        // with "initialized".
        gameAnalytics.NewAdEvent(GameAnalyticsAdAction.Show, GameAnalyticsAdType.Interstitial, "sdk", "dropped");
        social.Initialize();
        // The repeated call must add nothing; the social file is expected to hold a single
        // "initialized".
        social.Initialize();
        gameAnalytics.Initialize();
        // From here on the mediation's revenue callbacks are written as "ad_revenue" without a
        // call from the test, so this has to come before the ad is shown.
        gameAnalytics.FollowAdRevenue();
        attribution.SetDebug(true);
        attribution.SendEvent("dropped_before_init");
        attribution.Initialize("secret-dev-key", "app-id");
        attribution.Start();
        attribution.SendEvent("ads_viewed_5");
        ads.Mediation.Rewarded.Show(AdHarness.RewardedUnit, "ad_rewarded_shop");
        ads.Driver.Display();
        // These frames deliver the revenue callback before the next event is sent, which fixes the
        // order read below: revenue at index 1, the ad event at index 2.
        ads.RunFrames(2);
        gameAnalytics.NewAdEvent(GameAnalyticsAdAction.RewardReceived, GameAnalyticsAdType.RewardedVideo, "sdk", "ad_rewarded_shop");

        Assert.Equal(["initialized"], Names(AnalyticsFiles.Social));
        Assert.Equal(["initialized", "started", "ads_viewed_5"], Names(AnalyticsFiles.Attribution));
        Assert.Equal(["initialized", "ad_revenue", "ad_event"], Names(AnalyticsFiles.GameAnalytics));
        var adEvent = (JObject)ReadLines(AnalyticsFiles.GameAnalytics)[2]["parameters"]!;
        Assert.Equal(["RewardReceived", "RewardedVideo", "sdk", "ad_rewarded_shop"], adEvent.Properties().Select(p => (string)p.Value!));
        var revenue = (JObject)ReadLines(AnalyticsFiles.GameAnalytics)[1]["parameters"]!;
        Assert.Equal("ad_rewarded_shop", (string)revenue["placement"]!);
        // Reads all files in the folder, subfolders included, after the ReadLines calls above have
        // drained the writer.
        var everything = string.Concat(Directory.GetFiles(_dataFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllText));
        Assert.DoesNotContain("secret-dev-key", everything);
        string[] secrets = ["secret-dev-key", AdHarness.SdkKey, AdHarness.RewardedUnit];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, everything));
        // An empty log would pass the next check without proving anything.
        Assert.NotEmpty(log.Lines);
        Assert.DoesNotContain(log.Lines, line => secrets.Any(secret => line.Message.Contains(secret, StringComparison.Ordinal)));
    }

    public void Dispose()
    {
        // The writer is closed before the folder is deleted, so that it is done with the files by
        // then.
        _writer.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    private JObject[] ReadLines(string file)
    {
        _writer.Drain();
        return File.ReadAllLines(Path.Combine(_dataFolder, file)).Select(Parse).ToArray();
    }

    // Times stay text, exactly as written.
    private static JObject Parse(string line) =>
        JsonConvert.DeserializeObject<JObject>(line, new JsonSerializerSettings { DateParseHandling = DateParseHandling.None })!;

    /// <summary>
    /// Gives the event names in file order, so comparing them checks both which events were written
    /// and their sequence.
    /// </summary>
    private string[] Names(string file) => ReadLines(file).Select(line => (string)line["name"]!).ToArray();

    /// <summary>
    /// Works on the raw text that Parse leaves in place, and the invariant culture keeps the result
    /// independent of the machine's regional settings.
    /// </summary>
    private static DateTimeOffset Time(JObject line) => DateTimeOffset.Parse((string)line["time"]!, System.Globalization.CultureInfo.InvariantCulture);
}
