/*
 * Assembles the popup that shows a customer's mood, wanted product and consuming progress. Build
 * makes a scaled world-space canvas under the customer, puts an animated bubble inside it and
 * hands the images from Icon and Bar to the CustomerPopup component. The visibility tracker is not
 * set here: CustomerTemplateBuilder connects it to the bubble's culling afterwards, once the
 * figure's renderers are known.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Ui.Templates;
using Brindlewick.Saltmere.Utils.RenderersVisibility;

namespace Brindlewick.Saltmere.Ai.Customers.Templates;

/// <summary>The bubble over a customer's head: a small world-space canvas facing the camera that pops in and out.</summary>
internal static class CustomerPopupTemplate
{
    /// <summary>
    /// Turns canvas units into world units: the 90 by 90 bubble becomes 0.9 by 0.9.
    /// </summary>
    private const float UnitsPerCanvasUnit = 0.01f;
    /// <summary>
    /// Height of the bubble's centre above the customer's root. Its lower edge is at 2 - 0.45 =
    /// 1.55, just over the top of the head at 0.95 + 0.43 + 0.15 = 1.53.
    /// </summary>
    private const float HeadClearance = 2f;

    public static CustomerPopup Build(Transform customer)
    {
        var rect = RectTransform.Create("Popup");
        // Keeping the local pose makes the offset and scale set below count from the customer,
        // wherever it stands.
        rect.Transform.SetParent(customer, worldPositionStays: false);
        rect.LocalPosition = new Vector3(0f, HeadClearance, 0f);
        rect.SizeDelta = new Vector2(90f, 90f);
        rect.LocalScale = new Vector3(UnitsPerCanvasUnit);
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        rect.GameObject.AddComponent<WorldSpaceCanvasCameraInitializer>().Canvas = canvas;
        rect.GameObject.AddComponent<BillboardRoot>();

        // The animator goes on this child, apart from the root that holds the canvas scale and the
        // billboard.
        var bubble = RectTransform.Create("Bubble", rect);
        bubble.Stretch();
        var background = bubble.GameObject.AddComponent<Image>();
        background.Shape = ImageShape.Ellipse;
        background.Color = CustomerPalette.Bubble;
        // The bubble and its images take no pointer hits, so they do not block input to what lies
        // behind them.
        background.RaycastTarget = false;
        var animator = bubble.GameObject.AddComponent<Animator>();
        animator.Controller = HudAnimations.Showing();
        var culling = bubble.GameObject.AddComponent<AnimatorCulling>();
        culling.Animator = animator;

        var popup = rect.GameObject.AddComponent<CustomerPopup>();
        popup.Configure(Icon(bubble, "Mood", CustomerPalette.Happy, 60f), Icon(bubble, "Product", CustomerPalette.Item, 56f),
            Bar(bubble, "Progress", CustomerPalette.Progress, filled: true), Bar(bubble, "ProgressBackground", CustomerPalette.ProgressBackground, filled: false), culling);
        popup.MoodIcons.Add(new MoodIconBinding(MoodIconType.Happy, Sprite.Circle("MoodHappy", 32, CustomerPalette.Happy)));
        popup.MoodIcons.Add(new MoodIconBinding(MoodIconType.Sad, Sprite.Circle("MoodSad", 32, CustomerPalette.Sad)));
        return popup;
    }

    private static Image Icon(RectTransform parent, string name, Color color, float size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = new Vector2(size, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Shape = ImageShape.Ellipse;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Both bars share one size and place, so the progress lies exactly over its background's area.
    /// They span -40 to -28 in height, inside the bubble's lower edge at -45.
    /// </summary>
    private static Image Bar(RectTransform parent, string name, Color color, bool filled)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = new Vector2(70f, 12f);
        rect.AnchoredPosition = new Vector2(0f, -34f);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        // Only the progress bar can be filled in part, from side to side; the background stays
        // whole.
        if (filled) image.FillMethod = ImageFillMethod.Horizontal;
        return image;
    }
}
