/*
 * Assembles the quest panel's objects and wires them into a QuestPanel. Build makes the root and
 * two faces of the same size laid over each other, of which QuestPanel shows at most one at a
 * time. Face, Icon and Text are the shared pieces that keep both faces alike, and BuildArrow makes
 * the model that the run face copies over goals. The texts that depend on the quest are written
 * later by the run panel; the others are fixed here.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops.Templates;
using Brindlewick.Saltmere.Ui.Templates;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Quests.Panels.Templates;

/// <summary>
/// Builds the quest panel on the HUD, at the left under the counters: a card whose run face shows the target's
/// icon, the description, counted of required and a bar (the card is the button that shows the goal), and whose
/// complete face shows the reward's icon and a claim button. The arrow over goals is a downward cone.
/// </summary>
public static class QuestPanelTemplate
{
    /// <summary>
    /// Text and track widths are computed from this, so a wider card gives its extra room to them.
    /// </summary>
    private const float Width = 480f;
    private const float Height = 120f;
    // Texts start right of the icon column; the panel is taller than that column so a goal can wrap to two lines.
    private const float TextLeft = 104f;
    private const float Margin = 16f;
    // Below the counter row and the level/happiness row.
    private const float Top = 160f;
    private static readonly Color Card = MapPalette.Pill;
    private static readonly Color Accent = MapPalette.Coin;

    public static QuestPanel Build(RectTransform parent, QuestSourceId sourceId)
    {
        var root = RectTransform.Create("QuestPanel", parent);
        // Anchor and pivot are both the top left corner, so x counts right from the screen area's
        // edge and y must be negative to go down.
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0f, 1f);
        root.AnchoredPosition = new Vector2(Margin, -Top);
        root.SetSize(new Vector2(Width, Height));
        var panel = root.GameObject.AddComponent<QuestPanel>();
        // Both faces must exist before Setup, because the panel's Awake hides them until a state
        // message arrives.
        panel.Setup(sourceId, BuildRunFace(root), BuildCompleteFace(root));
        return panel;
    }

    private static QuestRunPanel BuildRunFace(RectTransform root)
    {
        var face = Face(root, "RunPanel");
        var button = face.GameObject.AddComponent<Button>();
        // The face's own background, added by Face, so the whole card serves as the button.
        button.TargetGraphic = face.GameObject.GetComponent<Image>();
        var icon = Icon(face);
        // The width is 480 - 104 - 70 = 306, so the text ends at 410 and stays clear of the search
        // indicator, which begins at 480 - 12 - 44 = 424.
        var description = Text(face, "Description", new Vector2(TextLeft, -10f), new Vector2(Width - TextLeft - 70f, 58f), 24f, TextAnchor.UpperLeft);
        description.WordWrap = true;
        var amount = Text(face, "Amount", new Vector2(TextLeft, -66f), new Vector2(120f, 30f), 24f, TextAnchor.MiddleLeft);
        // Not a text to show but the format that QuestRunPanel reads in Awake; both placeholders
        // are needed for the count to appear.
        amount.Text = "{0}/{1}";
        amount.Color = Accent;

        var track = RectTransform.Create("ProgressTrack", face);
        track.AnchorMin = track.AnchorMax = track.Pivot = new Vector2(0f, 0f);
        track.AnchoredPosition = new Vector2(TextLeft, 14f);
        // 352 wide, which leaves 24 free at the card's right edge.
        track.SetSize(new Vector2(Width - TextLeft - 24f, 12f));
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Color = new Color(1f, 1f, 1f, 0.2f);
        trackImage.RaycastTarget = false;
        var bar = RectTransform.Create("Progress", track);
        // Covers the whole track; progress is shown through the fill amount from 0 to 1, so the
        // rectangle itself is not resized.
        bar.Stretch();
        var progress = bar.GameObject.AddComponent<Image>();
        progress.Color = Accent;
        progress.FillMethod = ImageFillMethod.Horizontal;
        progress.FillAmount = 0f;
        progress.RaycastTarget = false;

        var search = RectTransform.Create("SearchIndicator", face);
        search.AnchorMin = search.AnchorMax = search.Pivot = new Vector2(1f, 1f);
        search.AnchoredPosition = new Vector2(-12f, -12f);
        search.SetSize(new Vector2(44f, 44f));
        var searchImage = search.GameObject.AddComponent<Image>();
        searchImage.Shape = ImageShape.Ellipse;
        searchImage.Color = Accent;
        searchImage.RaycastTarget = false;
        var glass = Text(search, "Glass", Vector2.Zero, new Vector2(44f, 44f), 26f, TextAnchor.MiddleCenter);
        glass.Text = "<b>?</b>";
        glass.RectTransform.Stretch();

        // Must sit on the same object as the QuestRunPanel, whose Awake looks for it there. The
        // controller supplies the bounce played at each count.
        var animator = face.GameObject.AddComponent<Animator>();
        animator.Controller = ShopUpgradeScreenTemplate.BounceController();
        var run = face.GameObject.AddComponent<QuestRunPanel>();
        // The search indicator is passed as an object because the run panel switches it on and off
        // with the quest's indicator setting.
        run.Setup(icon, amount, description, button, progress, BuildArrow(), search.GameObject);
        return run;
    }

    private static QuestCompletePanel BuildCompleteFace(RectTransform root)
    {
        var face = Face(root, "CompletePanel");
        var icon = Icon(face);
        // 226 wide, so it ends at 330, just before the claim button's left edge at 480 - 14 - 130
        // = 336.
        var title = Text(face, "Title", new Vector2(TextLeft, -14f), new Vector2(Width - TextLeft - 150f, 40f), 26f, TextAnchor.UpperLeft);
        title.Text = "<b>Quest complete!</b>";
        var hint = Text(face, "Reward", new Vector2(TextLeft, -54f), new Vector2(Width - TextLeft - 150f, 54f), 22f, TextAnchor.UpperLeft);
        hint.WordWrap = true;
        // The same words for each quest; only the icon tells what the reward is.
        hint.Text = "Your reward is waiting";

        var claim = RectTransform.Create("ClaimButton", face);
        claim.AnchorMin = claim.AnchorMax = claim.Pivot = new Vector2(1f, 0.5f);
        claim.AnchoredPosition = new Vector2(-14f, 0f);
        claim.SetSize(new Vector2(130f, 64f));
        var background = claim.GameObject.AddComponent<Image>();
        background.Shape = ImageShape.RoundedRectangle;
        background.CornerRadius = 20f;
        background.Color = MapPalette.Hex(0x43A047);
        var button = claim.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        var label = Text(claim, "Label", Vector2.Zero, new Vector2(130f, 64f), 28f, TextAnchor.MiddleCenter);
        // Makes the label follow the button's rectangle, so the caption stays centred if the
        // button is resized.
        label.RectTransform.Stretch();
        label.Text = "<b>Claim</b>";

        var complete = face.GameObject.AddComponent<QuestCompletePanel>();
        complete.Setup(icon, button);
        return complete;
    }

    /// <summary>
    /// A full-size rounded card. Callers rely on the Image added here, as the run face uses it as
    /// its button's graphic.
    /// </summary>
    private static RectTransform Face(RectTransform root, string name)
    {
        var face = RectTransform.Create(name, root);
        face.Stretch();
        var background = face.GameObject.AddComponent<Image>();
        background.Shape = ImageShape.RoundedRectangle;
        background.CornerRadius = 22f;
        background.Color = Card;
        return face;
    }

    private static Image Icon(RectTransform face)
    {
        var icon = RectTransform.Create("Icon", face);
        icon.AnchorMin = icon.AnchorMax = new Vector2(0f, 0.5f);
        icon.AnchoredPosition = new Vector2(TextLeft / 2f, 0f);
        // Derived from the text column: with TextLeft at 104 the icon is 76 across and anchored at
        // 52, the middle of the column.
        icon.SetSize(new Vector2(TextLeft - 28f, TextLeft - 28f));
        var image = icon.GameObject.AddComponent<Image>();
        image.Shape = ImageShape.Ellipse;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The position is measured from the parent's top left corner, so going down takes a negative
    /// y, as in -66 for the amount.
    /// </summary>
    private static Label Text(RectTransform parent, string name, Vector2 topLeft, Vector2 size, float fontSize, TextAnchor alignment)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = topLeft;
        rect.SetSize(size);
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = Color.White;
        // Lets a press on the text reach the button graphic behind it.
        label.RaycastTarget = false;
        return label;
    }

    // The arrow over a goal: a cone pointing down with a short shaft.
    private static ArrowIndicator BuildArrow()
    {
        // The origin is the point on the ground: the run panel puts a copy's root at the goal's
        // tile with height 0, so the heights below are how far the arrow hangs above the goal.
        var root = new GameObject("QuestArrow");
        var head = MapShapes.Solid(root.Transform, "Head", MeshFactory.Cone(0.5f, 0.8f, 8), Accent, new Vector3(0f, 2.6f, 0f), isStatic: false, lit: false);
        // Half a turn around X points the cone's tip at the ground.
        head.Transform.LocalRotation = QuaternionEx.Euler(180f, 0f, 0f);
        MapShapes.Solid(root.Transform, "Shaft", MeshFactory.Cylinder(0.18f, 0.9f, 6), Accent, new Vector3(0f, 3.4f, 0f), isStatic: false, lit: false);
        return root.AddComponent<ArrowIndicator>();
    }
}
