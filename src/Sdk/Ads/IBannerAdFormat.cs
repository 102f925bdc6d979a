using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Sdk.Ads;

/// <summary>
/// The banner format. A created banner loads by itself (and tries again after a failed load); show and hide only
/// say whether it should be on screen once it has an ad.
/// </summary>
public interface IBannerAdFormat
{
    event Action<string, AdInfo>? Loaded;
    event Action<string, AdErrorInfo>? LoadFailed;
    event Action<string, AdInfo>? Clicked;
    event Action<string, AdInfo>? RevenuePaid;

    /// <summary>Creates the banner of the unit at a position; a second create of the same unit does nothing.</summary>
    void Create(string adUnitId, BannerPosition position);

    void SetBackgroundColor(string adUnitId, Color color);

    void Show(string adUnitId);

    void Hide(string adUnitId);
}
