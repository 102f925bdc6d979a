/*
 * Compares reserve icons by their looks instead of their names. One test takes the icon of each
 * reserve kind in the shipped content and measures every pair for colour and shape with the two
 * helpers below; the other checks in a running game that the HUD counter and a panel painted by
 * icon name end up with the same sprite and colour.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Ui.Hud;

namespace Brindlewick.Saltmere.Tests.Ui;

/// <summary>Each reserve kind's icon: one look from one table, told apart from every other kind by shape and colour.</summary>
public sealed class ReserveIconsTests
{
    [Fact]
    public void Every_reserve_kind_of_the_default_game_has_an_icon_of_its_own_shape_and_colour()
    {
        var content = Brindlewick.Saltmere.App.DefaultContent.Load(Brindlewick.Saltmere.App.DefaultContent.ShippedFolder);
        var kinds = content.Get<ReserveKindsData>();
        var icons = content.Ids.All<ReserveKind>().Select(kinds.GetIcon).ToList();

        Assert.All(icons, icon => Assert.True(ReserveIcons.IsKnown(icon), $"{icon} has no look"));
        for (var i = 0; i < icons.Count; i++)
        for (var j = i + 1; j < icons.Count; j++)
        {
            var (a, b) = (icons[i], icons[j]);
            Assert.True(ColourDistance(ReserveIcons.ColourOf(a), ReserveIcons.ColourOf(b)) > 0.15f, $"{a} and {b} look alike in colour");
            Assert.True(ShapeDifference(ReserveIcons.SpriteOf(a)!, ReserveIcons.SpriteOf(b)!) > 0.08f, $"{a} and {b} look alike in shape");
        }
    }

    [Fact]
    public void The_hud_counter_and_the_quest_and_town_panels_show_wheat_alike()
    {
        using var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());
        run.StepFrames(2);
        // Inactive counters are searched too, so the wheat counter is found even while the HUD
        // keeps it hidden.
        var counter = run.Context.Scenes.FindObjectsOfType<ReserveAmountCounter>(includeInactive: true)
            .Single(c => c.GameObject.Name == "WheatCounter").Transform.Find("Icon")!.GetComponent<Image>()!;
        var panel = RectTransform.Create("PanelIcon").GameObject.AddComponent<Image>();

        ShopIconColors.Paint(panel, "Icons/Wheat");

        Assert.NotNull(counter.Sprite);
        // The very same sprite object is required, not just an equal picture.
        Assert.Same(counter.Sprite, panel.Sprite);
        Assert.Equal(counter.Color, panel.Color);
    }

    /// <summary>
    /// Straight-line distance over red, green and blue, with alpha left out. A difference of 0.1 in
    /// each channel gives about 0.173, just over the 0.15 limit.
    /// </summary>
    private static float ColourDistance(Brindlewick.Engine.Mathematics.Color a, Brindlewick.Engine.Mathematics.Color b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    // The share of pixels that one shape covers and the other does not.
    private static float ShapeDifference(Sprite a, Sprite b)
    {
        // A pixel counts as covered above half alpha, so soft edges matter little. The loops run
        // over the first sprite's size and read the second at the same coordinates, so both are
        // expected to be equally large. For 64 by 64 sprites, the 0.08 limit asks for at least 328
        // differing pixels out of 4096.
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
        for (var x = 0; x < a.Width; x++)
            if ((a.GetPixel(x, y).A > 0.5f) != (b.GetPixel(x, y).A > 0.5f)) differing++;
        return differing / (float)(a.Width * a.Height);
    }
}
