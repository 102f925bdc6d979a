/*
 * Builds the object tree of one floating amount in code and returns its root. The root carries the
 * canvas, the camera-facing behaviours, the animator and the toast component, while the label sits
 * below a stretched "Lift" child. Build hands the label and animator to the toast, and leaves the
 * label's text unset.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;

namespace Brindlewick.Saltmere.Ui.Templates;

/// <summary>
/// The floating "+N" of a reserve kind in the world: a small world-space canvas that faces the camera, with the
/// amount in the kind's colour, popping up, rising and fading.
/// </summary>
public static class ReserveAmountChangeToastTemplate
{
    private static readonly Vector2 CanvasSize = new(240f, 80f);
    /// <summary>
    /// Scales the root evenly, so the 240 by 80 canvas measures 2.4 by 0.8 world units.
    /// </summary>
    private const float UnitsPerCanvasUnit = 0.01f;

    public static GameObject Build(ReserveKind kind, Color colour)
    {
        var rect = RectTransform.Create(kind.Name + "Toast");
        rect.SizeDelta = CanvasSize;
        rect.LocalScale = new Vector3(UnitsPerCanvasUnit);
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        // This and BillboardRoot get their camera through Construct; until then the canvas is
        // given no camera and the root does not turn.
        rect.GameObject.AddComponent<WorldSpaceCanvasCameraInitializer>().Canvas = canvas;
        rect.GameObject.AddComponent<BillboardRoot>();

        var lift = RectTransform.Create("Lift", rect);
        lift.Stretch();
        var label = Text(lift, "Amount", colour);

        var animator = rect.GameObject.AddComponent<Animator>();
        animator.Controller = HudAnimations.Toast("Play");
        var toast = rect.GameObject.AddComponent<ReserveAmountChangeToast>();
        toast.AmountLabel = label;
        toast.Animator = animator;
        return rect.GameObject;
    }

    private static Label Text(RectTransform parent, string name, Color colour)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = 56f;
        label.Color = colour;
        return label;
    }
}
