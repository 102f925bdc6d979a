/*
 * Builds the map-area banners and the start screen as object trees and returns the panels that
 * drive them. Each build method lays out rectangles, images and labels through the private
 * helpers, adds the panel component and puts an Animator with a ScreenAnimations controller on the
 * same object. The banner clips' events name the panels' Animator_Internal_ methods, which is how
 * a panel learns that its animation has ended. No state is kept here, so each call makes a new
 * tree.
 */
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Vector2 = System.Numerics.Vector2;

namespace Brindlewick.Saltmere.Ui.Screens.Templates;

/// <summary>
/// The map-area banners near the top of the screen and the start screen over everything, built on the gameplay
/// canvas from primitives.
/// </summary>
public static class ScreensTemplate
{
    /// <summary>The start button's words.</summary>
    public const string StartText = "Tap to play";

    /// <summary>
    /// The show clip raises its event at 98% of this length, so OnShown comes after about 1.57 s,
    /// of which the first 0.25 s is the pop.
    /// </summary>
    private const float AppearShowSeconds = 1.6f;
    private const float AppearHideSeconds = 0.3f;
    private const float UnlockShowSeconds = 2.2f;

    /// <summary>
    /// Also colours the words on the start button, so a change here shows on the start screen too.
    /// </summary>
    private static readonly Color BannerColor = new(0.15f, 0.2f, 0.22f, 0.9f);
    private static readonly Color Gold = new(1f, 0.79f, 0.24f, 1f);
    private static readonly Color Veil = new(0.08f, 0.16f, 0.22f, 0.55f);

    /// <summary>The banners under <paramref name="parent"/>, on a root stretched over it for the panel that runs them.</summary>
    public static (RectTransform Root, MapAreaAppearPanel Appear, MapAreaUnlockPanel Unlock) BuildMapAreaBanners(RectTransform parent)
    {
        var root = RectTransform.Create("MapAreaBanners", parent);
        root.Stretch();
        var appear = Banner(root, "AppearBanner", new Vector2(460f, 90f));
        Text(appear, "Title", "A new area!", 40f, Gold);
        var appearPanel = appear.GameObject.AddComponent<MapAreaAppearPanel>();
        appearPanel.Animator = Animate(appear.GameObject, ScreenAnimations.AppearBanner(AppearShowSeconds, AppearHideSeconds));

        var unlock = Banner(root, "UnlockBanner", new Vector2(560f, 130f));
        var heading = Text(unlock, "Heading", "Area complete", 30f, Gold);
        heading.RectTransform.AnchoredPosition = new Vector2(0f, 28f);
        var name = Text(unlock, "AreaName", "", 44f, Color.White);
        name.RectTransform.AnchoredPosition = new Vector2(0f, -18f);
        var unlockPanel = unlock.GameObject.AddComponent<MapAreaUnlockPanel>();
        // SetMapAreaName writes through this reference and silently does nothing while it is null.
        unlockPanel.MapAreaName = name;
        // The panel gets no animator reference because this controller has no triggers: Show
        // replays it by switching the object off and on.
        Animate(unlock.GameObject, ScreenAnimations.UnlockBanner(UnlockShowSeconds));
        return (root, appearPanel, unlockPanel);
    }

    /// <summary>The start screen over everything under <paramref name="parent"/>: a veil that is itself the button.</summary>
    public static StartScreen BuildStartScreen(RectTransform parent, string title)
    {
        var root = RectTransform.Create("StartScreen", parent);
        root.Stretch();
        // Later siblings draw on top, so this covers what the parent holds now; a sibling added
        // afterwards would lie over it.
        root.SetAsLastSibling();
        // Title and pill hang under the button's object, so they vanish with it when HideAsync
        // switches it off.
        var veil = RectTransform.Create("StartButton", root);
        veil.Stretch();
        var image = veil.GameObject.AddComponent<Image>();
        image.Color = Veil;
        var button = veil.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var heading = Text(veil, "Title", title, 96f, Color.White);
        heading.RectTransform.AnchoredPosition = new Vector2(0f, 80f);
        var pill = RectTransform.Create("Pill", veil);
        pill.SizeDelta = new Vector2(360f, 90f);
        pill.AnchoredPosition = new Vector2(0f, -120f);
        var pillImage = pill.GameObject.AddComponent<Image>();
        pillImage.Shape = ImageShape.RoundedRectangle;
        pillImage.CornerRadius = 40f;
        pillImage.Color = Gold;
        // The pill is only decoration: it lets taps through to the veil, whose image is the
        // button's target.
        pillImage.RaycastTarget = false;
        Text(pill, "Label", StartText, 44f, BannerColor);
        var screen = root.GameObject.AddComponent<StartScreen>();
        screen.StartButton = button;
        // The clip takes its length from the same constant HideAsync waits out, so the two stay in
        // step.
        screen.Animator = Animate(root.GameObject, ScreenAnimations.StartScreen(StartScreen.HideSeconds));
        return screen;
    }

    /// <summary>
    /// Anchored and pivoted at the parent's top centre, so the top edge sits 110 units down
    /// whatever the height: a 90-unit banner spans 110 to 200.
    /// </summary>
    private static RectTransform Banner(RectTransform parent, string name, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -110f);
        rect.SizeDelta = size;
        var image = rect.GameObject.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = 30f;
        image.Color = BannerColor;
        image.RaycastTarget = false;
        return rect;
    }

    /// <summary>
    /// The label fills its parent, so setting AnchoredPosition afterwards shifts the whole
    /// rectangle from the centre.
    /// </summary>
    private static Label Text(RectTransform parent, string name, string text, float size, Color color)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }

    private static Animator Animate(GameObject target, AnimatorController controller)
    {
        var animator = target.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
