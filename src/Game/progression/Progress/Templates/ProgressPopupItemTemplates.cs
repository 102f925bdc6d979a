/*
 * Builds the row templates for orders, shops and territory in code, at fixed positions inside an
 * 820 by 96 row. Each builder makes a root, lays its looks over the full row, adds the component
 * that drives a look and hands it the labels and icons, then adds the item component to the root.
 * The shape helpers and colours come from ProgressUiShapes. Column positions are literal numbers,
 * so widening one column means moving those to its right.
 */
using System.Numerics;
using Brindlewick.Engine.Ui;
using static Brindlewick.Saltmere.ProgressUi.Templates.ProgressUiShapes;

namespace Brindlewick.Saltmere.ProgressUi.Templates;

/// <summary>The rows of the popup's three blocks, each a template of its own: an order board, a shop, a map area.</summary>
internal static class ProgressPopupItemTemplates
{
    public const float Width = 820f;
    private const float Height = 96f;
    /// <summary>
    /// Step from one goal or reward cell to the next; the cell itself is 8 narrower, which leaves
    /// the gap.
    /// </summary>
    private const float CellWidth = 110f;

    public static ProgressPopupBlockOrdersItem OrdersItem(int cells)
    {
        var root = Root("OrdersItem");
        var active = Rect(root, "BlockActive", Vector2.Zero, new Vector2(Width, Height));
        Panel(active, Row);
        // The side is 96 - 28 = 68, which leaves a margin of 14 above and below.
        var icon = Icon(active, "Icon", new Vector2(14f, 14f), Height - 28f);
        var title = Text(active, "Title", new Vector2(Height + 4f, 8f), new Vector2(300f, 40f), 28f);
        Text(active, "GoalsCaption", new Vector2(Height + 4f, 52f), new Vector2(90f, 36f), 20f, "Needs").Color = Muted;
        // Cells start at 186 and step by 110, so two of them end at 398, clear of the rewards at
        // 470. ToList is needed because the query creates objects: a lazy one would create them
        // again at each enumeration.
        var goals = Enumerable.Range(0, cells).Select(i =>
            Cell<ProgressPopupBlockOrdersItemGoal>(active, $"Goal{i}", new Vector2(Height + 90f + i * CellWidth, 52f))).ToList();
        Text(active, "RewardsCaption", new Vector2(470f, 8f), new Vector2(90f, 36f), 20f, "Pays").Color = Muted;
        var rewards = Enumerable.Range(0, cells).Select(i =>
            Cell<ProgressPopupBlockOrdersItemReward>(active, $"Reward{i}", new Vector2(470f + i * CellWidth, 52f))).ToList();
        var blockActive = active.GameObject.AddComponent<ProgressPopupBlockOrdersItemBlockActive>();
        blockActive.Setup(goals, rewards, icon, title);

        // Covers the same rectangle as the active look, so the two are alternatives and not
        // neighbours.
        var cooldown = Rect(root, "BlockCooldown", Vector2.Zero, new Vector2(Width, Height));
        Panel(cooldown, Row);
        Text(cooldown, "Caption", new Vector2(24f, 0f), new Vector2(400f, Height), 28f, "Next order in");
        var time = Text(cooldown, "TimeLeft", new Vector2(430f, 0f), new Vector2(200f, Height), 34f);
        time.Color = Accent;
        var blockCooldown = cooldown.GameObject.AddComponent<ProgressPopupBlockOrdersItemBlockCooldown>();
        blockCooldown.Setup(time);

        var item = root.GameObject.AddComponent<ProgressPopupBlockOrdersItem>();
        item.Setup(blockActive, blockCooldown);
        return item;
    }

    public static ProgressPopupBlockShopsItem ShopsItem()
    {
        var root = Root("ShopsItem");
        var normal = Rect(root, "BlockNormal", Vector2.Zero, new Vector2(Width, Height));
        Panel(normal, Row);
        var building = Icon(normal, "IconBuilding", new Vector2(14f, 14f), Height - 28f);
        var title = Text(normal, "Title", new Vector2(Height + 4f, 6f), new Vector2(190f, 40f), 28f);
        // The stock line runs icon 100 to 134, count 140 to 190, caption 192 to 292, and so ends
        // just before the level column at 300.
        var product = Icon(normal, "IconProduct", new Vector2(Height + 4f, 52f), 34f);
        var count = Text(normal, "ProductsCount", new Vector2(Height + 44f, 48f), new Vector2(50f, 40f), 26f);
        Text(normal, "ProductsCaption", new Vector2(Height + 96f, 48f), new Vector2(100f, 40f), 20f, "in stock").Color = Muted;
        var level = Text(normal, "Level", new Vector2(300f, 0f), new Vector2(220f, Height), 28f);
        var income = Text(normal, "Income", new Vector2(540f, 0f), new Vector2(260f, Height), 36f, "", TextAnchor.MiddleRight);
        income.Color = Accent;
        var look = normal.GameObject.AddComponent<ProgressPopupBlockShopsItemBlockNormal>();
        look.Setup(level, "Level {0}", count, income, building, product);
        look.LabelTitle = title;

        var item = root.GameObject.AddComponent<ProgressPopupBlockShopsItem>();
        item.Setup(look, Unknown(root).GameObject);
        return item;
    }

    public static ProgressPopupBlockTerritoryItem TerritoryItem()
    {
        var root = Root("TerritoryItem");
        var normal = Rect(root, "BlockNormal", Vector2.Zero, new Vector2(Width, Height));
        Panel(normal, Row);
        var icon = Icon(normal, "Icon", new Vector2(14f, 14f), Height - 28f);
        var title = Text(normal, "Title", new Vector2(Height + 4f, 6f), new Vector2(300f, 40f), 28f);
        var track = Rect(normal, "ProgressTrack", new Vector2(Height + 4f, 56f), new Vector2(260f, 16f));
        Panel(track, Muted, 8f);
        // The size given here is the bar's full length: the look's Awake records it and SetData
        // scales the width by the area's share, so 0.5 gives 130. Keep it equal to the track's
        // 260, or a complete area no longer fills the track exactly.
        var bar = Rect(track, "ProgressBar", Vector2.Zero, new Vector2(260f, 16f));
        Panel(bar, Accent, 8f);
        var progress = Text(normal, "Progress", new Vector2(380f, 40f), new Vector2(90f, 48f), 26f);
        // Shares its rectangle with the Unlocked text below; SetData activates one of the two,
        // depending on whether the area's progress has reached its end.
        var locked = Text(normal, "Locked", new Vector2(470f, 0f), new Vector2(110f, Height), 22f, "locked", TextAnchor.MiddleCenter);
        locked.Color = Muted;
        var unlocked = Text(normal, "Unlocked", new Vector2(470f, 0f), new Vector2(110f, Height), 22f, "<b>complete</b>", TextAnchor.MiddleCenter);
        unlocked.Color = Accent;
        // Level and income start empty because SetData returns before writing them for an area
        // without a shop, and they then stay blank.
        var level = Text(normal, "Level", new Vector2(590f, 0f), new Vector2(70f, Height), 34f, "", TextAnchor.MiddleCenter);
        var income = Text(normal, "Income", new Vector2(660f, 0f), new Vector2(146f, Height), 30f, "", TextAnchor.MiddleRight);
        income.Color = Accent;
        var look = normal.GameObject.AddComponent<ProgressPopupBlockTerritoryItemBlockNormal>();
        look.Setup(title, level, progress, income, icon, locked.GameObject, unlocked.GameObject, bar);

        var item = root.GameObject.AddComponent<ProgressPopupBlockTerritoryItem>();
        // The item's Awake shows the unknown row and hides the look until SetData swaps them, so
        // both must be passed.
        item.Setup(look, Unknown(root).GameObject);
        return item;
    }

    private static RectTransform Root(string name)
    {
        var root = RectTransform.Create(name);
        root.SetSize(new Vector2(Width, Height));
        // Repeats the fixed height so that a layout container reserves the same 96 for the row.
        root.GameObject.AddComponent<LayoutElement>().PreferredHeight = Height;
        return root;
    }

    // The look of a place still to fill: a dim row with a question mark.
    private static RectTransform Unknown(RectTransform root)
    {
        var unknown = Rect(root, "BlockUnknown", Vector2.Zero, new Vector2(Width, Height));
        // Reuses the row's colour with alpha 0.45, so a change of Row carries over to the
        // placeholder.
        Panel(unknown, new Brindlewick.Engine.Mathematics.Color(Row.R, Row.G, Row.B, 0.45f));
        Text(unknown, "Mark", Vector2.Zero, new Vector2(Width, Height), 40f, "?", TextAnchor.MiddleCenter).Color = Muted;
        return unknown;
    }

    /// <summary>
    /// Lays out one cell 102 wide: the icon takes 36, the label starts at 42 and is 60 wide, ending
    /// at the cell's edge. The type parameter lets goals and rewards share this layout while each
    /// gets its own component.
    /// </summary>
    private static T Cell<T>(RectTransform parent, string name, Vector2 topLeft) where T : Quests.Orders.IconNumberCell, new()
    {
        var rect = Rect(parent, name, topLeft, new Vector2(CellWidth - 8f, 36f));
        var icon = Icon(rect, "Icon", Vector2.Zero, 36f);
        var label = Text(rect, "Amount", new Vector2(42f, 0f), new Vector2(CellWidth - 50f, 36f), 24f);
        var cell = rect.GameObject.AddComponent<T>();
        cell.Setup(icon, label);
        return cell;
    }
}
