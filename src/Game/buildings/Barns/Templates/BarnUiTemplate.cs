/*
 * Builds the barn's world-space panels and hands their parts to the components that drive them.
 * Stash and Upgrades are the entry points: each creates its canvases, lays out one row per drone
 * kind and stores the labels, buttons and blocks on the component it was given. States that
 * exclude each other, such as locked and unlocked, are built as separate objects on the same spot,
 * and none is hidden here. The smaller helpers build rows, blocks, faces, buttons and animators,
 * and all sizes derive from the shared row height and width.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Ui;

namespace Brindlewick.Saltmere.Buildings.Barns.Templates;

/// <summary>The barn's world panels: the stash board, the upgrade button and popup, and the first-visit message.</summary>
internal static class BarnUiTemplate
{
    private const float RowHeight = 60f;
    private const float Width = 320f;

    /// <summary>
    /// Each kind gets two overlapping rows, an open and a locked one. Both lists grow in the same
    /// pass, so index i means the same kind in either; keep them in step.
    /// </summary>
    public static void Stash(Transform parent, BarnUi stash, int kinds)
    {
        var canvas = BuildingShapes.WorldCanvas(parent, "Stash", new Vector3(1.5f, 3.6f, 0.6f), new Vector2(Width, RowHeight * kinds + 20f));
        BuildingShapes.Panel(canvas, "Board", BuildingPalette.Pill, canvas.SizeDelta, Vector2.Zero);
        for (var i = 0; i < kinds; i++)
        {
            // Rows run downwards around the canvas centre: three kinds give 60, 0 and −60, two
            // give 30 and −30.
            var y = (kinds - 1) / 2f * RowHeight - i * RowHeight;
            var row = Row(canvas, $"Row{i}", y);
            var item = row.GameObject.AddComponent<BarnUiItem>();
            item.Label = BuildingShapes.Label(row, "Amount", new Vector2(Width - 40f, RowHeight - 10f), Vector2.Zero, 34f);
            item.ProgressBar = BuildingShapes.Bar(row, "Fill", new Vector2(Width - 60f, 8f), new Vector2(0f, -RowHeight / 2f + 8f));
            // Must equal the width given to the bar just above, 260 units.
            item.ProgressBarSize = Width - 60f;
            stash.Items.Add(item);

            var lockedRow = Row(canvas, $"LockedRow{i}", y);
            var locked = lockedRow.GameObject.AddComponent<BarnUiItemLocked>();
            var caption = BuildingShapes.Label(lockedRow, "Caption", new Vector2(160f, RowHeight - 10f), new Vector2(-40f, 0f), 30f);
            caption.Text = "Stage";
            caption.Color = BuildingPalette.Greyed;
            locked.Label = BuildingShapes.Label(lockedRow, "Stage", new Vector2(80f, RowHeight - 10f), new Vector2(70f, 0f), 34f);
            locked.Label.Color = BuildingPalette.Greyed;
            stash.ItemsLocked.Add(locked);
        }
    }

    public static void Upgrades(Transform parent, BarnUpgradeUi upgrades, int kinds)
    {
        var buttonCanvas = BuildingShapes.WorldCanvas(parent, "UpgradesButton", new Vector3(2.2f, 2.0f, -1f), new Vector2(140f, 70f));
        // The button is the animated object itself, so showing the button shows its face.
        var buttonImage = buttonCanvas.GameObject.AddComponent<Image>();
        buttonImage.Shape = ImageShape.RoundedRectangle;
        // Half the canvas height of 70, which rounds the ends fully.
        buttonImage.CornerRadius = 35f;
        buttonImage.Color = BuildingPalette.RoofOrange;
        BuildingShapes.Label(buttonCanvas, "Text", new Vector2(130f, 60f), Vector2.Zero, 30f).Text = "Upgrade";
        upgrades.ButtonShow = ButtonOn(buttonImage);
        upgrades.AnimatorButton = Animated(buttonCanvas, "BarnUpgradesButton");

        // The height leaves 110 units beyond the rows for the close button and margins: three
        // kinds give 400 by 290.
        var popupCanvas = BuildingShapes.WorldCanvas(parent, "UpgradesPopup", new Vector3(0f, 3f, -2f), new Vector2(Width + 80f, RowHeight * kinds + 110f));
        upgrades.Popup = popupCanvas.GameObject;
        upgrades.AnimatorPopup = Animated(popupCanvas, "BarnUpgradesPopup");
        // An almost transparent panel, 1.6 times the popup's size (640 by 464 for three kinds), so
        // that a click beside the board can close the popup. It is added first, so the board, the
        // close button and the rows come after it in child order.
        var area = BuildingShapes.Panel(popupCanvas, "CloseArea", new Color(0f, 0f, 0f, 0.01f), popupCanvas.SizeDelta * 1.6f, Vector2.Zero);
        upgrades.ButtonCloseArea = ButtonOn(area);
        BuildingShapes.Panel(popupCanvas, "Board", BuildingPalette.Pill, popupCanvas.SizeDelta, Vector2.Zero);
        // Sits 30 units in from the top right corner; being 50 wide, it keeps 5 units to both
        // edges.
        var close = BuildingShapes.Panel(popupCanvas, "Close", BuildingPalette.RoofRed, new Vector2(50f, 50f),
            new Vector2(popupCanvas.SizeDelta.X / 2f - 30f, popupCanvas.SizeDelta.Y / 2f - 30f));
        BuildingShapes.Label((RectTransform)close.Transform, "X", new Vector2(40f, 40f), Vector2.Zero, 30f).Text = "x";
        upgrades.ButtonClose = ButtonOn(close);
        popupCanvas.GameObject.AddComponent<PopupEscapeClose>().Close = upgrades.ButtonClose;

        var buttons = new BarnUpgradeUiButton[kinds];
        for (var i = 0; i < kinds; i++)
        {
            // The extra −20 moves the rows down from the close button: three kinds give 40, −20
            // and −80. The top row then ends 20 units below the button, whatever the number of
            // kinds.
            var row = Row(popupCanvas, $"Upgrade{i}", (kinds - 1) / 2f * RowHeight - i * RowHeight - 20f);
            var button = row.GameObject.AddComponent<BarnUpgradeUiButton>();
            button.BlockLocked = LockedBlock(row);
            button.BlockUnlocked = UnlockedBlock(row);
            buttons[i] = button;
        }
        upgrades.Items = buttons;
    }

    private static RectTransform Row(RectTransform parent, string name, float y)
    {
        var row = RectTransform.Create(name, parent);
        row.SetSize(new Vector2(Width, RowHeight));
        row.AnchoredPosition = new Vector2(0f, y);
        return row;
    }

    /// <summary>
    /// Uses the same block type as the unlocked look but fills only the required-stage label.
    /// </summary>
    private static BarnUpgradeUiButtonBlock LockedBlock(RectTransform row)
    {
        var rect = RectTransform.Create("Locked", row);
        rect.Stretch();
        var block = rect.GameObject.AddComponent<BarnUpgradeUiButtonBlock>();
        var caption = BuildingShapes.Label(rect, "Caption", new Vector2(160f, RowHeight - 10f), new Vector2(-40f, 0f), 30f);
        caption.Text = "Stage";
        caption.Color = BuildingPalette.Greyed;
        block.LabelRequired = BuildingShapes.Label(rect, "Stage", new Vector2(80f, RowHeight - 10f), new Vector2(70f, 0f), 30f);
        block.LabelRequired.Color = BuildingPalette.Greyed;
        return block;
    }

    /// <summary>
    /// From left to right the row holds the current value, the gain and the face, at x from −155 to
    /// −65, −65 to 5 and 20 to 150, inside the half width of 160. The four faces share one place,
    /// so only one should show at a time.
    /// </summary>
    private static BarnUpgradeUiButtonBlock UnlockedBlock(RectTransform row)
    {
        var rect = RectTransform.Create("Unlocked", row);
        rect.Stretch();
        var block = rect.GameObject.AddComponent<BarnUpgradeUiButtonBlock>();
        block.LabelCurrent = BuildingShapes.Label(rect, "Current", new Vector2(90f, RowHeight - 10f), new Vector2(-110f, 0f), 30f);
        block.LabelUpgrade = BuildingShapes.Label(rect, "Gain", new Vector2(70f, RowHeight - 10f), new Vector2(-30f, 0f), 26f);
        block.ItemEnabled = Face(rect, "Pay", BuildingPalette.Coin, withButton: true, withPrice: true, "");
        block.ItemDisabled = Face(rect, "CannotPay", BuildingPalette.Greyed, withButton: false, withPrice: true, "");
        block.ItemRewarded = Face(rect, "Free", BuildingPalette.BarFill, withButton: true, withPrice: false, "Free");
        block.ItemMaxLevel = Face(rect, "Max", BuildingPalette.Pill, withButton: false, withPrice: false, "Max");
        return block;
    }

    /// <summary>
    /// A face with a price starts with empty text and exposes its label for the price; the others
    /// keep their fixed text. Without a button the face is only a picture, as for "CannotPay" and
    /// "Max".
    /// </summary>
    private static BarnUpgradeUiButtonBlockItem Face(RectTransform block, string name, Color color, bool withButton, bool withPrice, string text)
    {
        var image = BuildingShapes.Panel(block, name, color, new Vector2(130f, RowHeight - 12f), new Vector2(85f, 0f));
        var rect = (RectTransform)image.Transform;
        var item = rect.GameObject.AddComponent<BarnUpgradeUiButtonBlockItem>();
        var label = BuildingShapes.Label(rect, "Text", new Vector2(120f, RowHeight - 16f), Vector2.Zero, 28f);
        label.Text = text;
        if (withPrice) item.LabelPrice = label;
        if (withButton) item.Button = ButtonOn(image);
        return item;
    }

    private static Button ButtonOn(Image image)
    {
        // The image is the button's hit area, so it has to take part in raycasts.
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>
    /// The animator and the component with the clips' event handlers go on the same canvas object,
    /// so the whole panel scales. Each call builds its own controller.
    /// </summary>
    private static BarnUpgradeUiAnimation Animated(RectTransform canvas, string name)
    {
        var animator = canvas.GameObject.AddComponent<Animator>();
        animator.Controller = BarnAnimations.ShowHide(name);
        var animation = canvas.GameObject.AddComponent<BarnUpgradeUiAnimation>();
        animation.Animator = animator;
        return animation;
    }
}
