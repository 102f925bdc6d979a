using Brindlewick.Saltmere.Buildings.ConversionPoints;

namespace Brindlewick.Saltmere.Tests.Buildings;

/// <summary>The sawmill's video offer: 20 wood for each video watched to the end.</summary>
public sealed class ConversionPointOfferTests
{
    [Fact]
    public void The_offer_shows_the_amount_a_watched_video_gives_in_its_short_form()
    {
        using var game = new BuildingsGameRun();
        var view = game.Placed<ConversionPointRewardedVideoReservesView>();

        Assert.Equal("+20", view.ReserveAmountLabel!.Text);
        Assert.True(view.HideRoot!.ActiveSelf);
        Assert.Equal("Icons/Wood", view.IconName);
    }
}
