namespace Brindlewick.Saltmere.Ads.AppLovinMax;

/// <summary>Whether a full-screen start can go ahead now.</summary>
internal enum FullScreenAdStartCheck
{
    Ready,
    NotReady,
    AlreadyShowing,
}
