/*
 * Builds a load button in code: a two-layer pill, icon, amount label and inactive shade under one
 * root, with its animator controller. Build then wires two behaviours on that root:
 * RepeatedClickOnHoldButton turns holding into clicks and drives "IsPressed", and
 * ReserveConsumeButton writes the amount and fires "Hide". Both share one animator, so the
 * parameter names in Controller must match the strings those classes hash.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Ui.Templates;

/// <summary>
/// The load button of a reserve kind: a rounded pill with a darker lower edge, the kind's icon and the amount a
/// click loads; it clicks while held, faster the longer, and shrinks away when hidden.
/// </summary>
public static class ReserveConsumeButtonTemplate
{
    private static readonly Vector2 Size = new(150f, 64f);
    private const float BottomMargin = 40f;

    public static ReserveConsumeButton Build(ReserveKind kind, string iconName, ValueCurve clicksPerSecond)
    {
        var rect = RectTransform.Create(kind.Name + "LoadButton");
        // At the bottom middle, not the middle of the screen, where the camera keeps the character.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0f, BottomMargin);
        rect.SetSize(Size);

        // The edge is added before the face and sits 4 units lower, which leaves a dark rim
        // showing beneath it. It ignores raycasts, so presses are left to the face.
        var edge = Pill(rect, "Edge", new Color(0.55f, 0.36f, 0.1f), new Vector2(0f, -4f));
        edge.RaycastTarget = false;
        var face = Pill(rect, "Face", new Color(1f, 0.79f, 0.24f), Vector2.Zero);
        face.RaycastTarget = true;

        var icon = RectTransform.Create("Icon", rect);
        icon.AnchorMin = icon.AnchorMax = new Vector2(0f, 0.5f);
        icon.AnchoredPosition = new Vector2(Size.Y / 2f, 0f);
        icon.SetSize(new Vector2(Size.Y - 18f, Size.Y - 18f));
        var iconImage = icon.GameObject.AddComponent<Image>();
        iconImage.Shape = ImageShape.Ellipse;
        ReserveIcons.Apply(iconImage, iconName);
        iconImage.RaycastTarget = false;

        var amount = RectTransform.Create("Amount", rect);
        amount.AnchorMin = amount.AnchorMax = new Vector2(1f, 0.5f);
        amount.Pivot = new Vector2(1f, 0.5f);
        amount.AnchoredPosition = new Vector2(-12f, 0f);
        // The width is 150 - 64 - 12 = 74. With the right pivot 12 units in from the edge, the
        // label spans 64 to 138 and stays clear of the 64-unit square at the left that holds the
        // icon.
        amount.SetSize(new Vector2(Size.X - Size.Y - 12f, Size.Y));
        var label = amount.GameObject.AddComponent<Label>();
        label.FontSize = 30f;
        label.Color = new Color(0.15f, 0.2f, 0.22f);

        // Stretched over the whole pill as the last child. RepeatedClickOnHoldButton switches it
        // on whenever the button is not interactable.
        var blocker = RectTransform.Create("Inactive", rect);
        blocker.Stretch();
        var shade = blocker.GameObject.AddComponent<Image>();
        shade.Shape = ImageShape.RoundedRectangle;
        shade.CornerRadius = Size.Y / 2f;
        shade.Color = new Color(0.15f, 0.2f, 0.22f, 0.55f);
        blocker.GameObject.SetActive(false);

        var animator = rect.GameObject.AddComponent<Animator>();
        animator.Controller = Controller();
        var hold = rect.GameObject.AddComponent<RepeatedClickOnHoldButton>();
        hold.ClicksPerSecondSpeedByHoldTime = clicksPerSecond;
        hold.Animator = animator;
        hold.BlockerInactive = blocker.GameObject;
        var button = rect.GameObject.AddComponent<ReserveConsumeButton>();
        button.RepeatedClickOnHoldButton = hold;
        button.Animator = animator;
        // ReserveConsumeButton.Construct writes the amount into these labels; none is written
        // here.
        button.ReserveAmountLabels = [label];
        return button;
    }

    private static Image Pill(RectTransform parent, string name, Color color, Vector2 offset)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        rect.AnchoredPosition = offset;
        var image = rect.GameObject.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = Size.Y / 2f;
        image.Color = color;
        return image;
    }

    // Pressed: a little smaller; hidden: shrinks to nothing, then the button is told it is gone.
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("LoadButton");
        controller.AddParameter("IsPressed", AnimatorParameterType.Bool);
        controller.AddParameter("Hide", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        // Idle writes the rest scale on its own, which brings the button back to full size after a
        // press.
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true, pose: static (in AnimationPoseContext p) => p.Root.LocalScale = p.RestScale));
        var pressed = layer.AddState("Pressed", new AnimationClip("Pressed", 1f, loop: true, pose: static (in AnimationPoseContext p) => p.Root.LocalScale = p.RestScale * new Vector3(0.92f)));
        // The scale falls from 1 to 0 over 0.2 seconds, and the clamp keeps it from turning
        // negative and mirroring the button.
        var hideClip = new AnimationClip("Hide", 0.2f, pose: static (in AnimationPoseContext p) => p.Root.LocalScale = p.RestScale * new Vector3(MathF.Max(0f, 1f - p.NormalizedTime)));
        // Names the ReserveConsumeButton method that destroys the object, so renaming either side
        // alone would leave a hidden button alive. It fires at 0.19, just inside the 0.2-second
        // clip, when the scale is down to about 0.05.
        hideClip.AddEvent(0.19f, "Animator_Internal_OnHidden");
        var hide = layer.AddState("Hide", hideClip);
        layer.DefaultState = idle;
        idle.AddTransition(pressed).When(AnimatorConditionMode.If, "IsPressed");
        pressed.AddTransition(idle).When(AnimatorConditionMode.IfNot, "IsPressed");
        // Leaving from any state lets the button hide even while it is held down.
        layer.AddAnyStateTransition(hide).When("Hide");
        return controller;
    }
}
