/*
 * Builds a complete order board under a given root object and returns the manager that runs it.
 * Build places the visible shapes first, then creates the manager from the board's data, because
 * the delivery trigger and the tooltip both need a reference to it. BuildTooltip sizes the card
 * for the requested number of rows, calls Row for each and HeaderWord for the two fixed words, and
 * hands the rows to an OrderTooltipUi. From then on that component and its rows fill in the texts,
 * icons and bars; the code here only sets the layout and starting look.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Quests.Orders.Data;
using Brindlewick.Saltmere.Quests.Templates;
using Brindlewick.Saltmere.Ui.Templates;

namespace Brindlewick.Saltmere.Quests.Orders.Templates;

/// <summary>
/// Builds an order board on an object: a notice board on two posts, a delivery pad in front of it whose trigger takes
/// the deliveries, a tooltip over it headed "Order" with the seconds left and one row per delivery goal (its name,
/// counted of required), and the board's quest source.
/// </summary>
public static class OrderBoardTemplate
{
    /// <summary>
    /// The height of one tooltip line. Font sizes, icon size and several offsets are derived from
    /// it, so a change rescales the whole row and not just the spacing.
    /// </summary>
    private const float RowHeight = 30f;
    private const float TooltipWidth = 260f;
    private const float NameWidth = 120f;
    public const string Heading = "Order";
    public const string SecondsCaption = "s left";
    /// <summary>
    /// Both the track's width and the full width given to the row item. The two must stay equal, or
    /// the bar would not fill its track exactly at 100 %.
    /// </summary>
    private const float BarWidth = 90f;
    /// <summary>
    /// Shared by the drawn pad and the delivery trigger, so moving it moves both and the player
    /// still delivers where the pad is seen.
    /// </summary>
    private static readonly Vector3 PadCentre = new(0f, 0f, -1.6f);
    private static readonly Color Bar = MapPalette.Coin;

    /// <summary>
    /// Expects data with a source id: the null-forgiving mark on it only quiets the compiler and
    /// checks nothing at run time.
    /// </summary>
    public static ParallelQuestContainerManager Build(GameObject root, OrderBoardData data)
    {
        MapShapes.Solid(root.Transform, "PostLeft", MeshFactory.Box(new Vector3(0.15f, 1.8f, 0.15f)), MapPalette.Wood, new Vector3(-0.8f, 0.9f, 0f), isStatic: false);
        MapShapes.Solid(root.Transform, "PostRight", MeshFactory.Box(new Vector3(0.15f, 1.8f, 0.15f)), MapPalette.Wood, new Vector3(0.8f, 0.9f, 0f), isStatic: false);
        MapShapes.Solid(root.Transform, "Board", MeshFactory.Box(new Vector3(2f, 1.1f, 0.12f)), MapPalette.SignBoard, new Vector3(0f, 1.5f, 0f), isStatic: false);
        MapShapes.Solid(root.Transform, "Notice", MeshFactory.Box(new Vector3(0.7f, 0.5f, 0.14f)), MapPalette.Coin, new Vector3(-0.35f, 1.55f, 0f), isStatic: false);
        // Raised by half its 0.04 thickness, so that the pad lies on the ground instead of sinking
        // into it.
        var pad = MapShapes.Solid(root.Transform, "DeliveryPad", MeshFactory.Cylinder(1.1f, 0.04f, segments: 12), MapPalette.Path, PadCentre + new Vector3(0f, 0.02f, 0f), isStatic: false);
        pad.Material = new Material(MapPalette.Path, lit: false);

        var anchor = MapShapes.Child(root.Transform, "RewardAnchor", new Vector3(0f, 1.5f, 0f));
        var manager = QuestSourceObjects.AddOrderBoard(root, data.SourceId!,
            QuestContainerTemplates.BuildAll<ParallelQuestContainer>(data.Containers), anchor.Transform);
        // Duration is set before the tooltip is built, since the tooltip's Start reads it to
        // prepare one text for each whole second.
        manager.Cooldown = data.Cooldown;
        manager.Duration = data.Duration;
        manager.CameraTarget = MapShapes.Child(root.Transform, "CameraTarget", new Vector3(0f, 1f, 0f)).AddComponent<CameraTarget>();

        // The box is 2.2 wide and deep, twice the pad's 1.1, and its centre is lifted by 1 so that
        // its height of 2 runs from the ground upwards.
        var area = MapShapes.Child(root.Transform, "DeliveryArea", PadCentre);
        var collider = area.AddComponent<BoxCollider>();
        collider.Size = new Vector3(2.2f, 2f, 2.2f);
        collider.Center = new Vector3(0f, 1f, 0f);
        collider.IsTrigger = true;
        var receiver = area.AddComponent<OrderReserveReceiver>();
        receiver.PlayerTrigger = area.AddComponent<PlayerTrigger>();
        receiver.ParallelQuestContainerManager = manager;

        // A board without delivery quests still gets one row, which the tooltip hides when no goal
        // fills it. The number must cover the largest container's delivery quests, because the
        // tooltip takes a row for each without checking that one is left.
        BuildTooltip(root.Transform, manager, Math.Max(1, data.MaxDeliveryQuests));
        return manager;
    }

    private static void BuildTooltip(Transform parent, ParallelQuestContainerManager manager, int rows)
    {
        // One line for the header, one for each row, and 6 of padding at top and bottom. Three
        // rows give 30 * 4 + 12 = 132, and the card is then placed at 2.0 + 132 / 120 = 3.1, so a
        // taller card sits higher above the board.
        var height = RowHeight * (rows + 1) + 12f;
        // A card rather than a pill: the tooltip is taller than one line.
        var pill = MapWorldLabels.Pill(parent, "Tooltip", new Vector3(0f, 2.0f + height / 120f, 0f), new Vector2(TooltipWidth, height), MapPalette.Pill, cornerRadius: 12f);
        // Anchored to the full top edge: a width delta of 0 means as wide as the card, and the top
        // pivot makes the offset count down from that edge.
        var time = pill.Label.RectTransform;
        time.AnchorMin = new Vector2(0f, 1f);
        time.AnchorMax = Vector2.One;
        time.Pivot = new Vector2(0.5f, 1f);
        time.SizeDelta = new Vector2(0f, RowHeight);
        time.AnchoredPosition = new Vector2(0f, -6f);
        pill.Label.FontSize = RowHeight * 0.7f;
        pill.Label.Color = MapPalette.Coin;
        HeaderWord(pill.Root, "Heading", Heading, TextAnchor.MiddleLeft);
        HeaderWord(pill.Root, "SecondsCaption", SecondsCaption, TextAnchor.MiddleRight);

        // The list order is the order from top to bottom, and the tooltip fills rows from the
        // first, so unused ones are left at the bottom.
        var items = Enumerable.Range(0, rows).Select(i => Row(pill.Root, i)).ToList();
        // The component sits on the canvas's parent because it shows and hides its own object,
        // which takes the whole card with it.
        pill.Canvas.GameObject.Transform.Parent!.GameObject.AddComponent<OrderTooltipUi>().Setup(manager, items, pill.Label);
    }

    private static OrderTooltipUiItem Row(RectTransform parent, int index)
    {
        var row = RectTransform.Create($"Row{index}", parent);
        row.AnchorMin = new Vector2(0f, 1f);
        row.AnchorMax = Vector2.One;
        row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(0f, RowHeight);
        // Index 0 starts at -36, just under the header line; index 2 starts at -96 and ends at
        // -126, 6 above the bottom of a three-row card.
        row.AnchoredPosition = new Vector2(0f, -6f - RowHeight * (index + 1));

        var icon = RectTransform.Create("Icon", row);
        icon.AnchorMin = icon.AnchorMax = new Vector2(0f, 0.5f);
        icon.AnchoredPosition = new Vector2(RowHeight / 2f + 8f, 0f);
        icon.SetSize(new Vector2(RowHeight - 10f, RowHeight - 10f));
        var iconImage = icon.GameObject.AddComponent<Image>();
        iconImage.Shape = ImageShape.Ellipse;
        iconImage.RaycastTarget = false;

        var track = RectTransform.Create("Track", row);
        track.AnchorMin = track.AnchorMax = track.Pivot = new Vector2(0f, 0f);
        track.AnchoredPosition = new Vector2(RowHeight + 16f, 4f);
        track.SetSize(new Vector2(BarWidth, 8f));
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Color = new Color(1f, 1f, 1f, 0.25f);
        trackImage.RaycastTarget = false;
        var bar = RectTransform.Create("Bar", track);
        bar.AnchorMin = bar.AnchorMax = bar.Pivot = new Vector2(0f, 0f);
        // Starts empty. The item later sets the width to counted / required * BarWidth, so 3 of 10
        // gives 27; the left pivot makes it grow to the right.
        bar.SetSize(new Vector2(0f, 8f));
        var barImage = bar.GameObject.AddComponent<Image>();
        barImage.Color = Bar;
        barImage.RaycastTarget = false;

        var text = RectTransform.Create("Amount", row);
        text.AnchorMin = text.AnchorMax = text.Pivot = new Vector2(0f, 0.5f);
        // Lifted by 6 from the row's middle, so the 16-high text spans 13 to 29 and clears the
        // track, which ends at 12.
        text.AnchoredPosition = new Vector2(RowHeight + 16f, 6f);
        text.SetSize(new Vector2(BarWidth, RowHeight - 14f));
        var label = text.GameObject.AddComponent<Label>();
        label.FontSize = RowHeight * 0.55f;
        label.Alignment = TextAnchor.MiddleLeft;
        label.Color = Color.White;
        label.RaycastTarget = false;

        var name = RectTransform.Create("Name", row);
        name.AnchorMin = name.AnchorMax = name.Pivot = new Vector2(1f, 0.5f);
        name.AnchoredPosition = new Vector2(-8f, 0f);
        name.SetSize(new Vector2(NameWidth, RowHeight - 6f));
        var nameLabel = name.GameObject.AddComponent<Label>();
        nameLabel.FontSize = RowHeight * 0.45f;
        nameLabel.Alignment = TextAnchor.MiddleRight;
        nameLabel.Color = Color.White;
        nameLabel.RaycastTarget = false;

        var item = row.GameObject.AddComponent<OrderTooltipUiItem>();
        item.Setup(iconImage, label, bar, BarWidth);
        item.NameLabel = nameLabel;
        return item;
    }

    // A word of the tooltip's top line, beside the seconds left in its middle.
    private static void HeaderWord(RectTransform parent, string name, string text, TextAnchor alignment)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        // The negative delta insets the word by 10 at each side. Both words use this same
        // rectangle and are kept apart only by their alignment.
        rect.SizeDelta = new Vector2(-20f, RowHeight);
        rect.AnchoredPosition = new Vector2(0f, -6f);
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = RowHeight * 0.5f;
        label.Alignment = alignment;
        label.Color = Color.White;
        label.RaycastTarget = false;
        label.Text = text;
    }
}
