using Brindlewick.Engine.Async;
using Brindlewick.Saltmere.Ads;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Saltmere.Desktop.Ads;

/// <summary>Debug builds of the game: I shows an interstitial and R a rewarded video through the game's own ad services.</summary>
internal sealed class GameAdKeys(AdsDebugShortcuts shortcuts)
{
    public void Poll()
    {
        if (Rl.IsKeyPressed(KeyboardKey.I)) shortcuts.ShowInterstitial();
        if (Rl.IsKeyPressed(KeyboardKey.R)) shortcuts.ShowRewardedVideo().Forget();
    }
}
