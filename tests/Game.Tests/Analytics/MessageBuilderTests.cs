/*
 * Pins the key and value that MessageBuilder writes for its standard operations, which inputs it
 * refuses, and how SaltmereAnalyticsValues turns values into text. The theory picks a builder call
 * by its description, then joins the built pairs as key=value, so both the content and the number
 * of entries are compared. The facts cover failures, merging and value forms.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Ads.RewardedVideo;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Tests.Analytics;

public sealed class MessageBuilderTests
{
    /// <summary>
    /// The numbers follow these rules: level 7 in a loop of 5 gives 7 mod 5 + 1 = 3, while a loop
    /// of 0 leaves it unwrapped at 7 + 1 = 8. Time and progress round up, so 1.2 becomes 2 and
    /// 0.421 becomes 43, and progress stops at 100. A continue count of 0 writes nothing, hence the
    /// empty text.
    /// </summary>
    public static TheoryData<string, string> StandardEntries => new()
    {
        { "AddAdType Interstitial", "ad_type=interstitial" },
        { "AddAdType Banner", "ad_type=banner" },
        { "AddAdAvailable false", "result=not_available" },
        { "AddAdConnection Present", "connection=True" },
        { "AddAdWatchResult Canceled", "result=canceled" },
        { "AddLevelNumber 7 loop 5", "level_number=3" },
        { "AddLevelNumber 7 loop 0", "level_number=8" },
        { "AddLevelLoop 0", "level_loop=1" },
        { "AddTime 1.2", "time=2" },
        { "AddProgress 1.7", "progress=100" },
        { "AddProgress 0.421", "progress=43" },
        { "AddContinueIfNeeded 0", "" },
        { "AddContinueIfNeeded 2", "continue=2" },
        { "AddLevelRandom true", "level_random=1" },
    };

    [Theory]
    [MemberData(nameof(StandardEntries))]
    public void Standard_operations_write_their_entry(string operation, string expected)
    {
        var builder = new MessageBuilder();
        // The result is discarded because Build is called on the builder itself, so an operation
        // has to write into that instance. A description without an arm throws, so a mistyped row
        // cannot pass.
        _ = operation switch
        {
            "AddAdType Interstitial" => builder.AddAdType(AdType.Interstitial),
            "AddAdType Banner" => builder.AddAdType(AdType.Banner),
            "AddAdAvailable false" => builder.AddAdAvailable(false),
            "AddAdConnection Present" => builder.AddAdConnection(NetworkConnection.Present),
            "AddAdWatchResult Canceled" => builder.AddAdWatchResult(AdWatchResult.Canceled),
            "AddLevelNumber 7 loop 5" => builder.AddLevelNumber(7, 5),
            "AddLevelNumber 7 loop 0" => builder.AddLevelNumber(7, 0),
            "AddLevelLoop 0" => builder.AddLevelLoop(0),
            "AddTime 1.2" => builder.AddTime(1.2f),
            "AddProgress 1.7" => builder.AddProgress(1.7f),
            "AddProgress 0.421" => builder.AddProgress(0.421f),
            "AddContinueIfNeeded 0" => builder.AddContinueIfNeeded(0),
            "AddContinueIfNeeded 2" => builder.AddContinueIfNeeded(2),
            "AddLevelRandom true" => builder.AddLevelRandom(true),
            _ => throw new ArgumentOutOfRangeException(nameof(operation)),
        };

        Assert.Equal(expected, string.Join(", ", builder.Build().Select(p => $"{p.Key}={p.Value}")));
    }

    [Fact]
    public void Out_of_range_kinds_and_duplicate_keys_fail_while_merging_replaces()
    {
        // ParamName is checked as well, so the refusal must point at the argument itself.
        Assert.Equal("adType", Assert.Throws<ArgumentOutOfRangeException>(() => new MessageBuilder().AddAdType(AdType.None)).ParamName);
        Assert.Equal("connection", Assert.Throws<ArgumentOutOfRangeException>(() => new MessageBuilder().AddAdConnection(NetworkConnection.None)).ParamName);
        Assert.Equal("watchResult", Assert.Throws<ArgumentOutOfRangeException>(() => new MessageBuilder().AddAdWatchResult(AdWatchResult.None)).ParamName);
        // Both calls write the result key, and adding a key a second time throws.
        Assert.Throws<ArgumentException>(() => new MessageBuilder().AddResultWin().AddAdStartSucceededResult());

        // In a merge the incoming builder wins: cancel replaces the earlier win but keeps its
        // place ahead of level_name, which stays untouched.
        var merged = new MessageBuilder().AddResultWin().AddLevelName("Harbour").MergeWith(new MessageBuilder().AddAdStartCanceledResult());
        Assert.Equal("result=cancel, level_name=Harbour", string.Join(", ", merged.Build().Select(p => $"{p.Key}={p.Value}")));
    }

    [Fact]
    public void Values_are_sent_in_their_catalogue_forms()
    {
        Assert.Equal("(12, -3)", SaltmereAnalyticsValues.Coordinate(new Vector2Int(12, -3)));
        Assert.Equal("Watched", SaltmereAnalyticsValues.EnumName(RewardedVideoShowResult.Watched));
        // A value with no named member is sent as its number.
        Assert.Equal("7", SaltmereAnalyticsValues.EnumName((RewardedVideoShowResult)7));
        Assert.Equal("Watched (Bakery)", SaltmereAnalyticsValues.ReserveAddPlacement(RewardedVideoShowResult.Watched, "Bakery"));
        // An empty second part drops the brackets altogether.
        Assert.Equal("Canceled", SaltmereAnalyticsValues.ReserveAddPlacement(RewardedVideoShowResult.Canceled, ""));
    }
}
