using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Tests.Buildings.Shops;
using Brindlewick.Saltmere.Ui;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>World labels keep their size on screen whatever their animations do.</summary>
public sealed class WorldLabelSizeTests
{
    [Fact]
    public void The_bakerys_stock_pill_and_tooltip_punched_and_bounced_every_frame_for_a_minute_stay_near_their_resting_size()
    {
        using var shop = new ShopRun();
        var bakery = shop.StartShop;
        shop.StandAt(bakery);
        shop.Run.StepSeconds(2f);
        var count = bakery.GetComponent<ShopProductionsCountView>()!;
        count.ChangeProductionsCountBy(5);
        var stock = (RectTransform)bakery.GetComponentsInChildren<Canvas>(includeInactive: true)
            .Single(c => c.GameObject.Name == "ProductionsCountCanvas").Transform;
        var bounces = bakery.GetComponentsInChildren<BounceAnimationView>(includeInactive: true);
        Assert.NotEmpty(bounces);
        var tooltip = (RectTransform)bounces[0].Transform;
        shop.Run.StepFrames(2);
        var stockRest = Width(stock);
        var tooltipRest = Width(tooltip);
        Assert.InRange(stockRest, 20f, 400f);
        var limit = shop.Run.Content.Get<GameplayHudData>().WorldLabelLimits.MaxPixelsPerCanvasUnit;

        var widest = (Stock: 0f, Tooltip: 0f);
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            // A drop punches the pill; the rise that follows keeps the count up without a punch of its own.
            count.ChangeProductionsCountBy(-1);
            count.ChangeProductionsCountBy(1);
            foreach (var bounce in bounces) bounce.RunBounce();
            shop.Run.StepFrames(1);
            widest = (MathF.Max(widest.Stock, Width(stock)), MathF.Max(widest.Tooltip, Width(tooltip)));
        }
        shop.Run.StepSeconds(1f);

        // A punch swells the pill by at most a third of its size, a bounce by a fifth, and both settle back.
        Assert.InRange(widest.Stock, stockRest, stockRest * 1.35f);
        Assert.InRange(widest.Tooltip, tooltipRest, tooltipRest * 1.25f);
        Assert.InRange(widest.Stock, 0f, stock.Rect.Width * limit);
        Assert.Equal(stockRest, Width(stock), 0.5f);
        Assert.Equal(tooltipRest, Width(tooltip), 0.5f);
    }

    private static float Width(RectTransform rect) => UiSystem.ScreenBounds(rect.LocalToScreen!.Value, rect.Rect).Width;
}
