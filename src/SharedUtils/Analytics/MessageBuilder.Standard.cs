/*
 * Writes the standard ad and level entries of an event by handing fixed keys and converted values
 * to AddArbitrary, which returns the same builder so calls chain. That method throws on a key
 * already present, so adders sharing a key exclude each other within one builder: the ad
 * availability, start and watch results and the win all write "result".
 */
namespace Brindlewick.Utils.Analytics;

public sealed partial class MessageBuilder
{
    /// <summary>
    /// None or an undefined value throws before anything is added, so the message stays as it was.
    /// </summary>
    public MessageBuilder AddAdType(AdType adType) => AddArbitrary("ad_type", adType switch
    {
        AdType.Interstitial => "interstitial",
        AdType.Rewarded => "rewarded",
        AdType.Banner => "banner",
        _ => throw new ArgumentOutOfRangeException(nameof(adType), adType, null),
    });

    public MessageBuilder AddAdPlacement(string placement) => AddArbitrary("placement", placement);

    public MessageBuilder AddAdAvailable(bool isAvailable) => AddArbitrary("result", isAvailable ? "success" : "not_available");

    /// <summary>
    /// Stores a bool rather than text; None throws, so the caller must have settled the connection
    /// state first.
    /// </summary>
    public MessageBuilder AddAdConnection(NetworkConnection connection) => AddArbitrary("connection", connection switch
    {
        NetworkConnection.Present => true,
        NetworkConnection.NotAvailable => false,
        _ => throw new ArgumentOutOfRangeException(nameof(connection), connection, null),
    });

    public MessageBuilder AddAdStartSucceededResult() => AddArbitrary("result", "start");

    public MessageBuilder AddAdStartCanceledResult() => AddArbitrary("result", "cancel");

    public MessageBuilder AddAdWatchResult(AdWatchResult watchResult) => AddArbitrary("result", watchResult switch
    {
        AdWatchResult.Watched => "watched",
        AdWatchResult.Clicked => "clicked",
        AdWatchResult.Canceled => "canceled",
        _ => throw new ArgumentOutOfRangeException(nameof(watchResult), watchResult, null),
    });

    public MessageBuilder AddAdWatchCount(int count) => AddArbitrary("watch_count", count);

    /// <summary>The 1-based level number; with a loop size above 0 the index wraps around the loop.</summary>
    public MessageBuilder AddLevelNumber(int progressLevelIndex, int loopSize) =>
        AddArbitrary("level_number", (loopSize == 0 ? progressLevelIndex : progressLevelIndex % loopSize) + 1);

    /// <summary>
    /// Shares its key with the looping overload but never wraps: index 0 is written as 1.
    /// </summary>
    public MessageBuilder AddLevelNumber(int dataLevelIndex) => AddArbitrary("level_number", dataLevelIndex + 1);

    public MessageBuilder AddLevelName(string name) => AddArbitrary("level_name", name);

    public MessageBuilder AddLevelCount(int count) => AddArbitrary("level_count", count);

    public MessageBuilder AddLevelLoop(int progressLevelIndex) => AddArbitrary("level_loop", progressLevelIndex + 1);

    public MessageBuilder AddResultWin() => AddArbitrary("result", "win");

    /// <summary>
    /// Rounds up to whole seconds, so 12.1 is written as 13 and 0 stays 0.
    /// </summary>
    public MessageBuilder AddTime(float seconds) => AddArbitrary("time", (int)MathF.Ceiling(seconds));

    /// <summary>
    /// Clamps before scaling to a whole percent, so 1.3 gives 100; rounding up makes 0.004 give 1,
    /// not 0.
    /// </summary>
    public MessageBuilder AddProgress(float progress) => AddArbitrary("progress", (int)MathF.Ceiling(Math.Clamp(progress, 0f, 1f) * 100f));

    /// <summary>
    /// Zero or a negative count leaves the key out entirely, and the chain goes on.
    /// </summary>
    public MessageBuilder AddContinueIfNeeded(int count) => count > 0 ? AddArbitrary("continue", count) : this;

    public MessageBuilder AddLevelRandom(bool isRandom) => AddArbitrary("level_random", isRandom ? 1 : 0);

    public MessageBuilder AddNormalLevelType() => AddArbitrary("level_type", "normal");

    public MessageBuilder AddBonusLevelType() => AddArbitrary("level_type", "bonus");

    public MessageBuilder AddClassicGameMode() => AddArbitrary("game_mode", "classic");

    public MessageBuilder AddNormalLevelDiff() => AddArbitrary("level_diff", "normal");
}
