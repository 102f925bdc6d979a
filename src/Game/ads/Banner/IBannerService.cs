namespace Brindlewick.Saltmere.Ads.Banner;

/// <summary>The one banner ad: the wish to see it or not, and its clicks.</summary>
public interface IBannerService
{
    event Action<BannerClickedEventArgs>? BannerClicked;

    void ShowBanner();

    void HideBanner();
}
