/*
 * Assembles the progress popup as a tree of objects and returns the ProgressPopup component on its
 * root. Build works from the outside in: a full-screen root, a centred card, then the card's
 * title, close button, blocks and tab strip. Block and Tab make the repeated parts, while
 * ProgressUiShapes supplies placement and looks. Parts are wired by Setup calls, so each part must
 * exist before the call that takes it; the popup's own Setup comes after the others because it
 * takes the finished blocks and tabs.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops.Templates;
using static Brindlewick.Saltmere.ProgressUi.Templates.ProgressUiShapes;

namespace Brindlewick.Saltmere.ProgressUi.Templates;

/// <summary>
/// Builds the progress popup template: a dimmed screen with a card holding the income title, the close button,
/// the three tabs and the three blocks, each a scrolling list of its rows.
/// </summary>
public static class ProgressPopupTemplate
{
    private const float CardWidth = 880f;
    private const float CardHeight = 600f;
    /// <summary>
    /// Serves both as the lists' top edge and in their height, so moving it down shortens the lists
    /// and keeps the 24 units free at the card's bottom. The tab strip ends at 86 + 52 = 138, which
    /// leaves a gap of 12 above the lists.
    /// </summary>
    private const float ListTop = 150f;

    /// <param name="orderCells">The goal and reward cells of an order row: the most deliveries any board holds.</param>
    public static ProgressPopup Build(int orderCells)
    {
        var root = RectTransform.Create("ProgressPopup");
        root.Stretch();
        // Modal: while it is open, world UI gives way to it everywhere.
        root.GameObject.AddComponent<WorldUiExclusion>();
        root.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.45f);

        var card = RectTransform.Create("Card", root);
        card.AnchorMin = card.AnchorMax = card.Pivot = new Vector2(0.5f, 0.5f);
        card.SetSize(new Vector2(CardWidth, CardHeight));
        Panel(card, Card, 28f, raycastTarget: true);
        var title = Text(card, "Title", new Vector2(30f, 16f), new Vector2(500f, 60f), 44f);
        title.Color = Accent;
        var close = ProgressUiShapes.Button(card, "CloseButton", new Vector2(CardWidth - 80f, 16f), new Vector2(60f, 60f), MapPaletteRed, "<b>X</b>");

        var orders = Block<ProgressPopupBlockOrders>(card, "BlockOrders", out var ordersContent);
        // A count of zero or less still builds a row with one cell.
        orders.Setup(ProgressPopupItemTemplates.OrdersItem(Math.Max(1, orderCells)), ordersContent);
        var shops = Block<ProgressPopupBlockShops>(card, "BlockShops", out var shopsContent);
        shops.Setup(ProgressPopupItemTemplates.ShopsItem(), shopsContent);
        var territory = Block<ProgressPopupBlockTerritory>(card, "BlockTerritory", out var territoryContent);
        territory.Setup(ProgressPopupItemTemplates.TerritoryItem(), territoryContent);

        var tabsRect = Rect(card, "Tabs", new Vector2(30f, 86f), new Vector2(CardWidth - 60f, 52f));
        var tabs = tabsRect.GameObject.AddComponent<ProgressPopupTabs>();
        // The index only sets a tab's place in the strip; Setup takes the tabs in the same order
        // as the blocks: orders, shops, territory.
        tabs.Setup(Tab(tabsRect, "Orders", 0), Tab(tabsRect, "Shops", 1), Tab(tabsRect, "Territory", 2));

        var animator = root.GameObject.AddComponent<Animator>();
        // Comes from the shop upgrade screen's template, so a change to that controller also
        // changes how this popup animates.
        animator.Controller = ShopUpgradeScreenTemplate.Controller();
        var popup = root.GameObject.AddComponent<ProgressPopup>();
        popup.Setup(animator, orders, shops, territory, tabs, close, title);
        // Takes the same button as the popup's Setup, so both components work with one close
        // control.
        root.GameObject.AddComponent<Saltmere.Ui.PopupEscapeClose>().Close = close;
        return popup;
    }

    private static readonly Color MapPaletteRed = Ui.Templates.MapPalette.Hex(0xE53935);

    /// <summary>
    /// Builds a masked, scrolling viewport of 820 by 426 (600 - 150 - 24) and returns the block
    /// component on it. Rows belong under the content handed out, not under the viewport, since the
    /// content is what scrolls. All blocks get the same rectangle, so they lie on top of one
    /// another.
    /// </summary>
    private static T Block<T>(RectTransform card, string name, out Transform content) where T : ProgressPopupBlock, new()
    {
        var viewport = Rect(card, name, new Vector2(30f, ListTop), new Vector2(CardWidth - 60f, CardHeight - ListTop - 24f));
        viewport.GameObject.AddComponent<RectMask>();
        // The height starts at 0 because FitToContent leaves it to the rows.
        var list = Rect(viewport, "Content", Vector2.Zero, new Vector2(CardWidth - 60f, 0f));
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10f;
        layout.FitToContent = true;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = list;
        content = list;
        return viewport.GameObject.AddComponent<T>();
    }

    private static ProgressPopupTabsItem Tab(RectTransform tabs, string name, int index)
    {
        // The strip's 820 units give each tab a step of about 273.3, of which the last 10 are the
        // gap. The tabs start near 0, 273.3 and 546.7, and the third ends at 810.
        var width = (CardWidth - 60f) / 3f;
        var rect = Rect(tabs, name, new Vector2(index * width, 0f), new Vector2(width - 10f, 52f));
        var enabled = Rect(rect, "Enabled", Vector2.Zero, new Vector2(width - 10f, 52f));
        Panel(enabled, Accent, 20f);
        Text(enabled, "Label", Vector2.Zero, new Vector2(width - 10f, 52f), 28f, $"<b>{name}</b>", TextAnchor.MiddleCenter).Color = Card;
        var disabled = Rect(rect, "Disabled", Vector2.Zero, new Vector2(width - 10f, 52f));
        Panel(disabled, Row, 20f);
        Text(disabled, "Label", Vector2.Zero, new Vector2(width - 10f, 52f), 28f, name, TextAnchor.MiddleCenter);
        // Invisible, but it takes the pointer for the whole tab: both faces and their labels
        // ignore raycasts, so a click lands here whichever face is showing.
        var background = Panel(rect, new Color(1f, 1f, 1f, 0f), 20f, raycastTarget: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        var item = rect.GameObject.AddComponent<ProgressPopupTabsItem>();
        item.Setup(enabled.GameObject, disabled.GameObject, button);
        return item;
    }
}
