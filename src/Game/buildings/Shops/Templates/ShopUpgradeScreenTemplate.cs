/*
 * Builds the upgrade card in code and hands its pieces to the components that run it. Build lays
 * out the root, then the labels, the close button and the two panels, and only then wires the
 * summary view, animator and screen, because their Configure calls take the finished pieces. The
 * small helpers each create or dress one rect and return the component that the caller wires up.
 * Labels for changing values get no text here; their format strings go to the views instead. Two
 * animator controllers made at the end drive the hiding of the card and the bounce of single
 * labels.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ui;
using Color = Brindlewick.Engine.Mathematics.Color;

namespace Brindlewick.Saltmere.Buildings.Shops.Templates;

/// <summary>
/// The shop upgrade screen, built in code: a card along the bottom of the screen with the shop's name, its
/// product level and income per minute, two upgrade panels side by side, and a close button.
/// </summary>
public static class ShopUpgradeScreenTemplate
{
    private static readonly Vector2 CardSize = new(900f, 300f);
    /// <summary>
    /// Build centres the two panels 400 apart, so a width of 330 leaves a gap of 70 between them; a
    /// wider panel needs new positions there too.
    /// </summary>
    private static readonly Vector2 PanelSize = new(330f, 190f);
    private static readonly Color Card = new(0.15f, 0.2f, 0.22f, 0.92f);
    private static readonly Color PanelColor = new(1f, 0.96f, 0.88f);
    /// <summary>
    /// For text on light surfaces, meaning the panels and the max badge; text lying directly on the
    /// dark card is white or Max.
    /// </summary>
    private static readonly Color Ink = new(0.15f, 0.2f, 0.22f);
    private static readonly Color Buy = new(0.48f, 0.79f, 0.31f);
    private static readonly Color CannotBuy = new(0.62f, 0.62f, 0.62f);
    /// <summary>
    /// Colours both the badge that replaces the buy button and the level and income text on the
    /// card.
    /// </summary>
    private static readonly Color Max = new(1f, 0.79f, 0.24f);

    /// <summary>
    /// The returned screen still needs its Construct call before Start runs, since Start reads the
    /// parameters and services given there.
    /// </summary>
    public static GameObject Build()
    {
        var root = RectTransform.Create("ShopUpgradeScreen");
        // Equal anchors keep the card at a fixed size whatever the screen width, and the pivot on
        // its bottom edge makes the 20 below the gap to the screen's edge.
        root.AnchorMin = root.AnchorMax = new Vector2(0.5f, 0f);
        root.Pivot = new Vector2(0.5f, 0f);
        root.AnchoredPosition = new Vector2(0f, 20f);
        root.SetSize(CardSize);
        root.GameObject.AddComponent<WorldUiExclusion>();
        Fill(root, Card, 28f);

        var title = Text(root, "Title", new Vector2(-250f, 120f), new Vector2(380f, 44f), 34f, Color.White);
        var level = Text(root, "ProductLevel", new Vector2(60f, 120f), new Vector2(220f, 44f), 28f, Max);
        var income = Text(root, "EstimatedIncome", new Vector2(270f, 120f), new Vector2(260f, 44f), 28f, Max);
        // Wired twice further down: the screen merges its clicks into the hide requests, and
        // PopupEscapeClose gets the same button.
        var close = Button(root, "Close", new Vector2(410f, 120f), new Vector2(56f, 56f), new Color(0.88f, 0.35f, 0.29f), "X");

        // The time format keeps at most one decimal, so 3 reads as 3s. ACR is no .NET number
        // format; it relies on the formatter the panel passes to string.Format.
        var duration = Panel(root, "ProductionDurationPanel", new Vector2(-200f, -30f), "Time", "{0:0.#}s");
        var earned = Panel(root, "EarnedReservesPanel", new Vector2(200f, -30f), "Earn", "{0:ACR}");

        var summary = root.GameObject.AddComponent<ShopUpgradeScreenSummaryView>();
        // Each bounce gets its own animator on the label's object, so a label can scale by itself
        // while the root's animator scales the whole card.
        summary.Configure(level, "Level {0}", title, Bounce(level.RectTransform), income, Bounce(income.RectTransform), "+{0}/min", "{0}/min");
        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = Controller();
        var screen = root.GameObject.AddComponent<ShopUpgradeScreen>();
        screen.Configure(animator, [close], summary, duration, earned);
        root.GameObject.AddComponent<PopupEscapeClose>().Close = close;
        return root.GameObject;
    }

    /// <summary>
    /// Builds one panel and returns it configured. Only the caption and value format differ in
    /// content between the two panels, so a layout change here reaches both.
    /// </summary>
    private static ShopUpgradeParameterPanel Panel(RectTransform parent, string name, Vector2 position, string caption, string valueFormat)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchoredPosition = position;
        rect.SetSize(PanelSize);
        Fill(rect, PanelColor, 20f);
        var icon = RectTransform.Create("ProductIcon", rect);
        icon.AnchoredPosition = new Vector2(-130f, 55f);
        icon.SetSize(new Vector2(48f, 48f));
        var iconImage = icon.GameObject.AddComponent<Image>();
        iconImage.Shape = ImageShape.Ellipse;
        Text(rect, "Caption", new Vector2(-20f, 55f), new Vector2(180f, 40f), 28f, Ink).Text = caption;
        var current = Text(rect, "Current", new Vector2(-90f, 5f), new Vector2(130f, 44f), 34f, Ink);
        Text(rect, "Arrow", new Vector2(0f, 5f), new Vector2(40f, 44f), 30f, Ink).Text = ">";
        var next = Text(rect, "Next", new Vector2(90f, 5f), new Vector2(130f, 44f), 34f, new Color(0.3f, 0.6f, 0.2f));

        // The empty text makes Button skip its own label, leaving room for the price label added
        // below.
        var buy = Button(rect, "UpgradeButton", new Vector2(0f, -60f), new Vector2(240f, 54f), Buy, "");
        // Both fills cover the whole button and start active; the panel's SetUpgradePrice then
        // leaves just one showing. Neither is a raycast target, so the button's own image still
        // receives the click.
        var available = Fill(RectTransform.Create("Available", ((RectTransform)buy.Transform)), Buy, 24f).RectTransform;
        available.Stretch();
        var unavailable = Fill(RectTransform.Create("Unavailable", ((RectTransform)buy.Transform)), CannotBuy, 24f).RectTransform;
        unavailable.Stretch();
        var price = Text(((RectTransform)buy.Transform), "Price", Vector2.Zero, new Vector2(230f, 50f), 30f, Color.White);
        // Has the button's position and size so that it takes its place at the maximum. It hangs
        // under the panel, not the button, because hiding the button would hide its children too.
        var max = Fill(RectTransform.Create("Max", rect), Max, 24f).RectTransform;
        max.AnchoredPosition = new Vector2(0f, -60f);
        max.SetSize(new Vector2(240f, 54f));
        Text(max, "MaxLabel", Vector2.Zero, new Vector2(230f, 50f), 30f, Ink).Text = "max";

        var panel = rect.GameObject.AddComponent<ShopUpgradeParameterPanel>();
        // Only the button's object is listed for hiding at the maximum; the price and both fills
        // vanish with it as its children.
        panel.Configure(current, next, valueFormat, buy, [price], "{0:ACR}", available.GameObject, unavailable.GameObject, max.GameObject,
            [buy.GameObject], [Bounce(current.RectTransform), Bounce(next.RectTransform)], iconImage);
        return panel;
    }

    private static Button Button(RectTransform parent, string name, Vector2 position, Vector2 size, Color color, string text)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchoredPosition = position;
        rect.SetSize(size);
        // Half the height as radius gives round ends: the 56 by 56 close button becomes a circle.
        var image = Fill(rect, color, size.Y / 2f);
        // Fill switches raycasts off, so this must come after it or the button would have no
        // graphic to catch clicks.
        image.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (text.Length > 0) Text(rect, "Label", Vector2.Zero, size, size.Y * 0.55f, Color.White).Text = text;
        return button;
    }

    /// <summary>
    /// Adds a rounded background to an existing rect. It is decoration by default and ignores
    /// raycasts; a caller that wants clicks turns them on again.
    /// </summary>
    private static Image Fill(RectTransform rect, Color color, float radius)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    private static Label Text(RectTransform parent, string name, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchoredPosition = position;
        rect.SetSize(size);
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>
    /// Makes the target able to bounce, adding an animator and view to its object; call it once per
    /// target, as each call adds both again.
    /// </summary>
    internal static BounceAnimationView Bounce(RectTransform target)
    {
        var animator = target.GameObject.AddComponent<Animator>();
        animator.Controller = BounceController();
        var view = target.GameObject.AddComponent<BounceAnimationView>();
        view.Animator = animator;
        return view;
    }

    // Shown at once; "Hide" shrinks the card away and then tells the screen it is gone.
    internal static AnimatorController Controller()
    {
        // The trigger name must equal the one ShopUpgradeScreen hashes for HideAndDestroy, or the
        // card would never leave the Shown state.
        var controller = new AnimatorController("ShopUpgradeScreen");
        controller.AddParameter("Hide", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var shown = layer.AddState("Shown", new AnimationClip("Shown", 1f, loop: true, pose: static (in AnimationPoseContext p) => p.Root.LocalScale = p.RestScale));
        // Scales from full size down to nothing over 0.2 seconds; halfway through, the card is at
        // half its rest scale.
        var hideClip = new AnimationClip("Hide", 0.2f, pose: static (in AnimationPoseContext p) => p.Root.LocalScale = p.RestScale * new Vector3(MathF.Max(0f, 1f - p.NormalizedTime)));
        // Names the ShopUpgradeScreen method that destroys the object, so renaming that method
        // means changing this string. It fires just before the clip ends, when the scale is down
        // to about 0.05.
        hideClip.AddEvent(0.19f, "Animator_Internal_OnHidden");
        var hide = layer.AddState("Hide", hideClip);
        layer.DefaultState = shown;
        shown.AddTransition(hide).When("Hide");
        return controller;
    }

    internal static AnimatorController BounceController()
    {
        var controller = new AnimatorController("Bounce");
        controller.AddParameter("Bounce", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true, pose: static (in AnimationPoseContext p) => p.Root.LocalScale = p.RestScale));
        // Half a sine wave: the scale rises from 1 to 1.2 at the middle of the clip and is back at
        // 1 at its end, so returning to Idle causes no jump.
        var bounce = layer.AddState("Bounce", new AnimationClip("Bounce", 0.25f, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(1f + 0.2f * MathF.Sin(MathF.PI * p.NormalizedTime))));
        layer.DefaultState = idle;
        idle.AddTransition(bounce).When("Bounce");
        // Waits for the whole clip, then returns to Idle, where the next trigger can start another
        // bounce.
        bounce.AddTransition(idle).WithExitTime(1f);
        return controller;
    }
}
