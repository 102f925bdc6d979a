using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings;
using Brindlewick.Saltmere.Buildings.Shops.Data;
using Brindlewick.Saltmere.Buildings.Shops.Templates;
using Brindlewick.Saltmere.Utils;
using Color = Brindlewick.Engine.Mathematics.Color;

namespace Brindlewick.Saltmere.Map.Areas.Templates;

/// <summary>
/// The shop of a map area ("Buildings/MapAreaShop"): a shop of its kind's row whose producer needs no stock, with
/// the area's state and, over the counter, a progress bar with the share of the area's tiles on the map ("NN%")
/// that stands in for the shop's own interaction until the area is complete. Instantiate it like any shop.
/// </summary>
public static class MapAreaShopTemplate
{
    public const string Name = "Buildings/MapAreaShop";

    /// <summary>The progress label's text, which the view keeps as its format ({0} is the whole percent).</summary>
    public const string ProgressFormat = "{0}%";

    private static readonly Color Track = new(0.1f, 0.12f, 0.14f, 0.9f);
    private static readonly Color Fill = new(0.36f, 0.78f, 0.44f, 1f);

    public static GameObject Build(ShopsData.Binding row, ValueCurve feedingSpeedCurve, ShopSoundsData? sounds = null)
    {
        MapAreaShopSaleSignboard? saleSignboard = null;
        var parts = ShopTemplateBuilder.Build(row, feedingSpeedCurve, row.ProductId!, sounds, root => root.AddComponent<MapAreaShopReservesProducer>(),
            sign => saleSignboard = sign.AddComponent<MapAreaShopSaleSignboard>());
        var root = parts.Root;
        var state = root.AddComponent<MapAreaShopState>();
        state.ModelProvider = root.GetComponent<BuildingModelProvider>();
        root.GetComponent<MapAreaShopReservesProducer>()!.Shop = state;
        saleSignboard!.Shop = state;

        var tooltip = root.AddComponent<MapAreaShopTooltipPresenter>();
        tooltip.ProgressTooltipView = BuildProgressView(parts);
        tooltip.MapAreaShop = state;
        tooltip.TooltipPlayerTrigger = parts.FeedingTrigger;
        tooltip.UpgradeButtonGo = parts.UiRoot.Find("UpgradeButtonCanvas")?.GameObject;
        state.Tooltip = tooltip;
        // Until its area is complete the shop shows only its progress; the switch brings back the interaction.
        tooltip.TooltipPlayerTrigger.GameObject.SetActive(false);
        tooltip.UpgradeButtonGo?.SetActive(false);
        return root;
    }

    // A dark pill with a green bar that fills from the left and the percent over it.
    private static MapAreaShopProgressTooltipView BuildProgressView(ShopTemplateParts parts)
    {
        var canvas = ShopTemplateBuilder.WorldCanvas(parts, "AreaProgressCanvas", new Vector3(0f, 2.6f, -1.2f), new Vector2(220f, 70f));
        var pill = ShopTemplateBuilder.Pill(canvas, "Track", Track);
        var bar = RectTransform.Create("Bar", pill);
        bar.Stretch();
        bar.SetSize(new Vector2(200f, 50f));
        var fill = bar.GameObject.AddComponent<Image>();
        fill.Color = Fill;
        fill.RaycastTarget = false;
        fill.Shape = ImageShape.RoundedRectangle;
        fill.CornerRadius = 20f;
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0f;
        var label = ShopTemplateBuilder.TextLabel(pill, "Percent", 40f);
        label.Text = ProgressFormat;
        var view = canvas.GameObject.AddComponent<MapAreaShopProgressTooltipView>();
        view.ProgressImage = fill;
        view.ProgressLabel = label;
        return view;
    }
}
