namespace Brindlewick.Saltmere.Ads.Interstitial;

/// <summary>The placements of the game's two interstitial triggers.</summary>
public static class SaltmereInterstitialPlacements
{
    private const string Prefix = "ad_interstitial_";

    public const string TileUnlock = Prefix + "tile_unlock";

    public const string Inactivity = Prefix + "inactivity";
}
