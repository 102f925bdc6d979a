/*
 * Assembles the pay-in spot in code and returns its consumer component, already wired. Build makes
 * one player trigger and gives it to both the consumer and the offer's showing animation, so
 * paying and the offer react to the same area. Tooltip and Offer each build a world canvas under
 * the root and return the component the consumer refers to. Texts, sound, placement and price
 * share come from the settings, while the speed curve comes from the caller.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Ui.Templates;
using Brindlewick.Saltmere.Utils;
using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Gameplay.Drones.Templates;

/// <summary>
/// A locked shop drone's pay-in spot: a sleeping drone on a coin-coloured pad with the trigger the player stands in,
/// the "paid/target" pill above, and the video offer beside it that pops up while the player stands there.
/// </summary>
public static class ShopDronePayInSpotTemplate
{
    private static readonly Vector3 TriggerSize = new(2.6f, 2f, 2.6f);

    public static ShopDroneReservesConsumer Build(ShopDronesSettingsData settings, ValueCurve speedCurve)
    {
        var root = new GameObject("ShopDronePayInSpot");
        var trigger = BuildingShapes.PlayerTrigger(root.Transform, "PayInTrigger", TriggerSize);
        var pad = BuildingShapes.Solid(root.Transform, "Pad", MeshFactory.Cylinder(1.2f, 0.05f, 16), BuildingPalette.Coin, new Vector3(0f, 0.03f, 0f));
        pad.Material = Material.Unlit(BuildingPalette.Coin);
        var sleeping = ShopDroneFigure.Build(root.Transform);
        // No animator runs on this figure, so the sleeping height is set by hand, by the same 0.5
        // the Sleep clip uses: the body's centre ends up at 0.9 - 0.5 = 0.4.
        sleeping.LocalPosition = new Vector3(0f, -0.5f, 0f);
        var anchor = BuildingShapes.Node(root.Transform, "ParticlesAnchor", new Vector3(0f, 0.6f, 0f)).Transform;

        var consumer = root.AddComponent<ShopDroneReservesConsumer>();
        consumer.ConsumeTrigger = trigger;
        consumer.ConsumeSpeedCurve = speedCurve;
        consumer.ConsumeParticlesAnchor = anchor;
        // Stays null when the settings name no pay-in sound, and the root then gets no Sound
        // component.
        consumer.ConsumeSound = ShopDroneTemplates.SoundOn(root, settings.PayInSound);
        consumer.TooltipView = Tooltip(root.Transform, settings);
        consumer.RewardedVideoReservesPresenter = Offer(root.Transform, trigger, settings);
        return consumer;
    }

    private static ShopDroneReservesConsumerTooltipView Tooltip(Transform root, ShopDronesSettingsData settings)
    {
        var canvas = BuildingShapes.WorldCanvas(root, "Tooltip", new Vector3(0f, 2.2f, 0f), new Vector2(200f, 70f));
        var card = RectTransform.Create("Card", canvas);
        card.Stretch();
        BuildingShapes.Panel(card, "Pill", BuildingPalette.Pill, new Vector2(200f, 70f), Vector2.Zero);
        var view = canvas.GameObject.AddComponent<ShopDroneReservesConsumerTooltipView>();
        view.ReserveAmountLabel = BuildingShapes.Label(card, "Amount", new Vector2(190f, 60f), Vector2.Zero, 36f);
        view.ReserveAmountLabelFormat = settings.PayInLabelFormat;
        // The animator belongs on the card, not the canvas, because the completion clip overwrites
        // the local scale of its root; this way the canvas keeps its own scale in the world.
        var animator = card.GameObject.AddComponent<Animator>();
        animator.Controller = CompletionController();
        view.Animator = animator;
        return view;
    }

    /// <summary>
    /// Puts three components on one canvas: the view holds the button and label, the showing
    /// animation follows the trigger, and the presenter joins both with the placement and the price
    /// share.
    /// </summary>
    private static ShopDroneRewardedVideoReservesPresenter Offer(Transform root, Interactables.Triggers.PlayerTrigger trigger, ShopDronesSettingsData settings)
    {
        var canvas = BuildingShapes.WorldCanvas(root, "RewardedOffer", new Vector3(2f, 1.2f, -0.6f), new Vector2(180f, 80f));
        var shown = RectTransform.Create("Showing", canvas);
        shown.Stretch();
        var buttonImage = BuildingShapes.Panel(shown, "Button", BuildingPalette.RoofOrange, new Vector2(180f, 80f), Vector2.Zero);
        // The button shares this image's object and gets its clicks through it, so the image has
        // to take pointer hits.
        buttonImage.RaycastTarget = true;
        var button = buttonImage.GameObject.AddComponent<Button>();
        button.TargetGraphic = buttonImage;
        var view = canvas.GameObject.AddComponent<ShopDroneRewardedVideoReservesView>();
        view.Button = button;
        view.ReserveAmountLabel = BuildingShapes.Label(shown, "Amount", new Vector2(170f, 70f), Vector2.Zero, 40f);
        view.ReserveAmountLabelFormat = settings.RewardedReserveAmountLabelFormat;
        // This is the object directly above the canvas, so hiding it hides the canvas too. The
        // line relies on WorldCanvas having given the canvas a parent.
        view.HideRoot = canvas.Transform.Parent!.GameObject;
        // Sits on the child that holds the button and label, so its poses leave the canvas
        // carrying the components untouched.
        var animator = shown.GameObject.AddComponent<Animator>();
        animator.Controller = HudAnimations.Showing();
        var showing = canvas.GameObject.AddComponent<ShopDroneRewardedVideoReservesButtonShowingAnimation>();
        showing.ShowTrigger = trigger;
        showing.Animator = animator;
        var presenter = canvas.GameObject.AddComponent<ShopDroneRewardedVideoReservesPresenter>();
        presenter.RewardedVideoReservesView = view;
        presenter.ButtonShowingAnimation = showing;
        presenter.RewardedVideoPlacement = new ScriptablePlacement(settings.RewardedVideoPlacement, settings.RewardedVideoPlacement);
        presenter.TargetReserveAmountRatio = settings.RewardedReserveAmountRatio;
        return presenter;
    }

    // Shown at full size until "Complete", which swells the pill and shrinks it away.
    private static AnimatorController CompletionController()
    {
        var controller = new AnimatorController("ShopDronePayInTooltip");
        controller.AddParameter("Complete", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var shown = layer.AddState("Shown", new AnimationClip("Shown", 1f, loop: true, pose: static (in AnimationPoseContext p) => p.Root.LocalScale = p.RestScale));
        // Grows from 1 to 1.2 over the first 0.4 of the clip, then falls evenly to 0 over the
        // remaining 0.6. Both formulas give 1.2 at 0.4, so the change is smooth; at 0.7 the scale
        // is 1.2 * 0.3 / 0.6 = 0.6. Max keeps rounding from turning the scale negative.
        var complete = layer.AddState("Complete", new AnimationClip("Complete", 1.3f, pose: static (in AnimationPoseContext p) =>
            p.Root.LocalScale = p.RestScale * new Vector3(p.NormalizedTime < 0.4f ? 1f + 0.5f * p.NormalizedTime : MathF.Max(0f, 1.2f * (1f - p.NormalizedTime) / 0.6f))));
        layer.DefaultState = shown;
        // The controller has no transition back to Shown, so the pill stays shrunk once this one
        // is taken.
        shown.AddTransition(complete).When("Complete");
        return controller;
    }
}
