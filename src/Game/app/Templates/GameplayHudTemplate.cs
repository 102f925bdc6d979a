/*
 * Creates the HUD's object tree in code and wires its components together. Build makes the root,
 * then the soft currency counter, the row of other reserves, the customers counter and the dial,
 * with the frame rate added for debug builds. Counter makes each reserve pill and records its icon
 * in a dictionary that Build owns and returns in the Hud, so callers can find where particles
 * should land. Place anchors things to the top left, while the customers counter, the dial and the
 * frame rate anchor themselves to the top right.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Ui.Hud;
using Brindlewick.Saltmere.Ui.Templates;
using Brindlewick.Utils.Performance;
using Brindlewick.Utils.Ui;

namespace Brindlewick.Saltmere.App;

/// <summary>
/// Builds the gameplay HUD from primitives: a row of counters along the top (the soft currency first, then the other
/// reserves, each an icon and a short number on a dark pill, with its "+N" toast below), the customers counter
/// with the customer generation dial beside it, and the frame-rate label
/// of debug builds in the top-right corner.
/// </summary>
public static class GameplayHudTemplate
{
    private const float CounterHeight = 56f;
    private const float CounterWidth = 170f;
    /// <summary>
    /// Gap to the screen edges and the unit for spacing between elements: the reserve row starts
    /// two margins plus one counter from the left, and its counters stand half a margin apart.
    /// </summary>
    private const float Margin = 16f;
    private static readonly Color Pill = Hex(0x263238, 0.8f);

    /// <summary>The built HUD: its root and each counter by reserve kind (the point particles fly to is the counter's icon).</summary>
    public sealed record Hud(RectTransform Root, IReadOnlyDictionary<ReserveKind, RectTransform> CounterIcons);

    /// <param name="parent">The panel the HUD fills.</param>
    /// <param name="data">Which reserves it counts.</param>
    /// <param name="isDebugBuild">Debug builds also show the frame rate.</param>
    /// <param name="iconOf">The icon name of each reserve kind, drawn from <see cref="ReserveIcons"/>.</param>
    public static Hud Build(RectTransform parent, GameplayHudData data, bool isDebugBuild, Func<ReserveKind, string> iconOf)
    {
        var root = RectTransform.Create("Hud", parent);
        root.Stretch();
        // Shared by all the Counter calls below, which fill it as they go; it becomes CounterIcons
        // of the result.
        var icons = new Dictionary<ReserveKind, RectTransform>();
        var screen = root.GameObject.AddComponent<GameplayScreenShowingAnimation>();
        screen.Animator = AddShowingAnimator(root.GameObject);
        // Uses the same showing animation as the screen, so the upgrade mode acts on the whole HUD
        // root and not on single counters.
        root.GameObject.AddComponent<GameplayScreenShopUpgradeModePresenter>().ShowingAnimation = screen;

        // The soft currency stays visible at zero, unlike the counters of the row, which are told
        // to hide when there is no reserve.
        var softCurrency = Counter(root, data.SoftCurrency!, hideWhenNoReserve: false, icons, iconOf);
        Place(softCurrency.Transform, Margin);
        softCurrency.GameObject.AddComponent<SoftCurrencyCounterActivation>().Animator = AddShowingAnimator(softCurrency.GameObject);

        var row = RectTransform.Create("ReserveCounters", root);
        // 16 * 2 + 170 = 202, which is one margin to the right of the soft currency pill that ends
        // at 186.
        Place(row, Margin * 2f + CounterWidth);
        // Set after Place, which may give the row the size of a single counter; three counters
        // make it 510 wide.
        row.SetSize(new Vector2(CounterWidth * data.ReserveCounters.Count, CounterHeight));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Margin / 2f;
        row.GameObject.AddComponent<ReserveCountersActivation>().Animator = AddShowingAnimator(row.GameObject);
        // ToArray makes the counters right here and once. A lazy query would create another set of
        // objects at each enumeration and leave the icons unfilled until then.
        var counters = data.ReserveCounters.Select(kind => Counter(row, kind, hideWhenNoReserve: true, icons, iconOf)).ToArray();
        var hiding = row.GameObject.AddComponent<ReserveAmountCountersHidingPanel>();
        hiding.Counters = counters;
        // The row itself is what gets hidden, so its layout and all its counters go together.
        hiding.HideRoot = row.GameObject;

        AddCustomersCounter(root);
        AddCustomerGeneratorDial(root);
        if (isDebugBuild) AddFpsLabel(root);
        return new Hud(root, icons);
    }

    private static ReserveAmountCounter Counter(RectTransform parent, ReserveKind kind, bool hideWhenNoReserve,
        Dictionary<ReserveKind, RectTransform> icons, Func<ReserveKind, string> iconOf)
    {
        var rect = RectTransform.Create(kind.Name + "Counter", parent);
        rect.SetSize(new Vector2(CounterWidth, CounterHeight));
        SlicedCirclePill.AddTo(rect.GameObject, Pill);

        var icon = RectTransform.Create("Icon", rect);
        // Anchored to the middle of the pill's left edge. The icon is 42 wide and centred 28 from
        // that edge, so it leaves 7 free on the left, above and below.
        icon.AnchorMin = icon.AnchorMax = new Vector2(0f, 0.5f);
        icon.AnchoredPosition = new Vector2(CounterHeight / 2f, 0f);
        icon.SetSize(new Vector2(CounterHeight - 14f, CounterHeight - 14f));
        var iconImage = icon.GameObject.AddComponent<Image>();
        iconImage.Shape = ImageShape.Ellipse;
        ReserveIcons.Apply(iconImage, iconOf(kind));
        // The picture must not catch pointer input meant for what lies beneath it.
        iconImage.RaycastTarget = false;
        // The indexer overwrites: if a kind is counted twice, the icon made last is the one
        // particles fly to.
        icons[kind] = icon;

        var amount = RectTransform.Create("Amount", rect);
        amount.Stretch();
        amount.AnchorMin = new Vector2(0f, 0f);
        // On a stretched rectangle SizeDelta is added to the parent's size: 170 - 64 leaves 106.
        // Shifting it right by half of the 64 puts the text between 64 and 170, clear of the icon,
        // which ends at 49.
        amount.SizeDelta = new Vector2(-CounterHeight - 8f, 0f);
        amount.AnchoredPosition = new Vector2((CounterHeight + 8f) / 2f, 0f);
        var label = amount.GameObject.AddComponent<Label>();
        label.FontSize = 30f;
        label.Alignment = TextAnchor.MiddleLeft;
        label.Color = Color.White;

        var counter = rect.GameObject.AddComponent<ReserveAmountCounter>();
        counter.Root = rect.GameObject;
        counter.AmountLabel = label;
        counter.ReserveKind = kind;
        counter.HideWhenNoReserve = hideWhenNoReserve;
        // The toast hangs under the pill's rectangle, so it moves and hides with its counter.
        AddCounterToast(rect, kind);
        return counter;
    }

    private static void AddCounterToast(RectTransform counter, ReserveKind kind) => AddToast<ReserveAmountCounterToast>(counter).ReserveKind = kind;

    // The "+N" beside a counter: just under it, rising as it fades.
    private static T AddToast<T>(RectTransform counter) where T : IntPropertyChangesToastBase, new()
    {
        var toastRoot = RectTransform.Create("Toast", counter);
        // Anchored to the bottom middle of the counter, so the offset of -30 puts it below
        // whatever the counter's height is.
        toastRoot.AnchorMin = toastRoot.AnchorMax = new Vector2(0.5f, 0f);
        toastRoot.AnchoredPosition = new Vector2(0f, -30f);
        toastRoot.SetSize(new Vector2(CounterWidth, 40f));
        var lift = RectTransform.Create("Lift", toastRoot);
        lift.Stretch();
        var label = lift.GameObject.AddComponent<Label>();
        label.FontSize = 28f;
        label.Color = Hex(0xFFC93C);
        // T is the toast component for the value being watched. Label and animator are set here
        // for any of them; a reserve toast also needs its kind, which AddCounterToast sets on the
        // returned component.
        var toast = toastRoot.GameObject.AddComponent<T>();
        toast.AmountDeltaLabel = label;
        var animator = toastRoot.GameObject.AddComponent<Animator>();
        animator.Controller = HudAnimations.Toast("Show");
        toast.Animator = animator;
        return toast;
    }

    // Customers a minute, at the top right under the frame rate: a figure and the plain number.
    private static void AddCustomersCounter(RectTransform root)
    {
        var rect = RectTransform.Create("CustomersCounter", root);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 1f);
        // The top right pivot makes both offsets count from the screen corner. The frame rate
        // label reaches down to 16 + 32 = 48 and this pill starts at 56, so the two don't overlap.
        rect.AnchoredPosition = new Vector2(-Margin, -Margin - 40f);
        rect.SetSize(new Vector2(CounterWidth, CounterHeight));
        SlicedCirclePill.AddTo(rect.GameObject, Pill);
        var amount = RectTransform.Create("Amount", rect);
        amount.Stretch();
        var label = amount.GameObject.AddComponent<Label>();
        label.FontSize = 30f;
        label.Color = Color.White;
        var counter = rect.GameObject.AddComponent<CustomerAmountCounter>();
        counter.Root = rect.GameObject;
        counter.AmountLabel = label;
        rect.GameObject.AddComponent<CustomersCounterActivation>().Animator = AddShowingAnimator(rect.GameObject);

        // Needs nothing more than the shared setup, so the returned toast is dropped.
        AddToast<CustomersCounterToast>(rect);
    }

    // The customer generation dial beside the customers counter: a ring that fills and an arrow that goes round once
    // per interval.
    private static void AddCustomerGeneratorDial(RectTransform root)
    {
        var scaleRoot = RectTransform.Create("CustomerGeneratorDial", root);
        scaleRoot.AnchorMin = scaleRoot.AnchorMax = scaleRoot.Pivot = new Vector2(1f, 1f);
        // 16 * 2 + 170 = 202 from the right edge: the customers pill takes 16 to 186, which leaves
        // one margin between it and the dial.
        scaleRoot.AnchoredPosition = new Vector2(-Margin * 2f - CounterWidth, -Margin - 40f);
        scaleRoot.SetSize(new Vector2(CounterHeight, CounterHeight));
        // An inner node for the animator, while the outer one goes to the presenter as
        // UpgradeModeScaleRoot. On a single transform the bounce and the upgrade mode could
        // overwrite each other's scale.
        var bounce = RectTransform.Create("Bounce", scaleRoot);
        bounce.Stretch();
        var animator = bounce.GameObject.AddComponent<Animator>();
        animator.Controller = Buildings.Shops.Templates.ShopUpgradeScreenTemplate.BounceController();
        var back = bounce.GameObject.AddComponent<Image>();
        back.Shape = ImageShape.Ellipse;
        back.Color = Pill;
        back.RaycastTarget = false;
        var fillRect = RectTransform.Create("Fill", bounce);
        fillRect.Stretch();
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Shape = ImageShape.Ellipse;
        fill.Color = Hex(0x7BC950);
        fill.FillMethod = ImageFillMethod.Radial360;
        // The ring starts empty; the presenter receives it together with the arrow below.
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var arrow = RectTransform.Create("Arrow", bounce);
        // 56 / 2 - 4 = 24, so the tip stays 4 inside the ring. The pivot at the bottom end sits on
        // the dial's centre, which makes the arrow turn round that centre and not round its own
        // middle.
        arrow.SetSize(new Vector2(6f, CounterHeight / 2f - 4f));
        arrow.Pivot = new Vector2(0.5f, 0f);
        var arrowImage = arrow.GameObject.AddComponent<Image>();
        arrowImage.Color = Color.White;
        arrowImage.RaycastTarget = false;
        var presenter = scaleRoot.GameObject.AddComponent<Ai.Ui.CustomerGeneratorIntervalProgressPresenter>();
        presenter.FillImage = fill;
        presenter.Arrow = arrow;
        presenter.BounceAnimator = animator;
        presenter.UpgradeModeScaleRoot = scaleRoot;
    }

    private static void AddFpsLabel(RectTransform root)
    {
        var rect = RectTransform.Create("Fps", root);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 1f);
        rect.AnchoredPosition = new Vector2(-Margin, -Margin);
        rect.SetSize(new Vector2(120f, 32f));
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = 22f;
        label.Alignment = TextAnchor.MiddleRight;
        label.Color = Color.White;
        // Gets no reference to the label; it shares the label's object.
        rect.GameObject.AddComponent<FpsCounter>();
    }

    /// <summary>
    /// Adds a new Animator at each call, so call it once per object; the caller passes the result
    /// to the component that plays it.
    /// </summary>
    private static Animator AddShowingAnimator(GameObject target)
    {
        var animator = target.AddComponent<Animator>();
        animator.Controller = HudAnimations.Showing();
        return animator;
    }

    private static void Place(Transform transform, float x)
    {
        // Throws if the transform isn't a RectTransform; callers pass UI elements only.
        var rect = (RectTransform)transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(x, -Margin);
        // A size of exactly 100 by 100 is taken as not set yet and becomes that of a counter. The
        // soft currency pill arrives with 170 by 56 and keeps it.
        if (rect.SizeDelta == new Vector2(100f, 100f)) rect.SetSize(new Vector2(CounterWidth, CounterHeight));
    }

    /// <summary>
    /// Splits 0xRRGGBB into channels from 0 to 1: 0xFFC93C gives 255, 201 and 60, so about 1, 0.79
    /// and 0.24. Bits above the lowest 24 are ignored, so transparency has to come through alpha.
    /// </summary>
    private static Color Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
