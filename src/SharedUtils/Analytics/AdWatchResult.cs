namespace Brindlewick.Utils.Analytics;

/// <summary>How a watched ad ended, in the standard ad events.</summary>
public enum AdWatchResult
{
    None = 0,
    Watched = 1,
    Clicked = 2,
    Canceled = 3,
}
