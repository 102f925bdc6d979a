/*
 * Lays out the world-space card of a customer stop and connects its widgets to the spawner, its
 * building record and the controls data. Build works from the top down: trigger and canvas, title
 * and rate, upgrade button, extra-bus button, and last the animation that ties the trigger to the
 * card. The components added here receive references and fill in the changing labels themselves,
 * while fixed captions are written at once. Positions on the card count from its centre, so sizes
 * and offsets have to be changed together.
 */
using Brindlewick.Saltmere.Buildings;
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ai.Ui;
using Brindlewick.Saltmere.Buildings.Templates;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Ui.Templates;
using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Ai.Customers.Templates;

/// <summary>
/// The controls over a customer spawner's stop: a card with the stop's name and its customers per bus, an upgrade
/// button priced in the upgrade currency (green when affordable, grey when not) and the extra-bus video offer with
/// the customers it brings, each saying what it is; all of it pops up while the player stands at the stop.
/// </summary>
public static class CustomerSpawnerControlsTemplate
{
    // The east half of the stop's tile by its sign, so a building in the west half keeps a pad of its own.
    private static readonly Vector3 ShowTriggerSize = new(2.6f, 2f, 2.6f);
    /// <summary>
    /// The x of 1.7 is also that of the canvas below and of the bus stop in
    /// CustomerSpawnerTemplates; moving one means moving all three.
    /// </summary>
    private static readonly Vector3 ShowTriggerPosition = new(1.7f, 0f, -0.8f);
    /// <summary>
    /// The card reaches 165 above and below its centre. The title's top is at 155 and the extra
    /// button's bottom at -130, so both stay inside.
    /// </summary>
    private static readonly Vector2 CardSize = new(280f, 330f);
    /// <summary>
    /// The two buttons stand 92 apart, which leaves a gap of 16 between them.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(240f, 76f);
    private static readonly Vector2 CaptionSize = new(236f, 26f);
    private static readonly Vector2 ButtonNumberSize = new(236f, 44f);

    public const string RateCaption = "customers per bus";
    public const string UpgradeCaption = "Upgrade: more customers";
    public const string ExtraTransportCaption = "Extra bus now, for a video";
    private static readonly Engine.Mathematics.Color Affordable = new(0.48f, 0.79f, 0.31f);

    /// <summary>
    /// Needs the spawner's own record provider, because the upgrade button works on that record and
    /// not through the spawner.
    /// </summary>
    public static void Build(CustomerGeneratorSpawner spawner, BuildingModelProvider modelProvider, CustomerSpawnerControlsData data)
    {
        var root = spawner.Transform;
        var trigger = BuildingShapes.PlayerTrigger(root, "ControlsTrigger", ShowTriggerSize);
        trigger.Transform.LocalPosition = ShowTriggerPosition;
        var canvas = BuildingShapes.WorldCanvas(root, "Controls", new Vector3(1.7f, 2.6f, 0.4f), CardSize);
        // Everything visible hangs under this child, so the animator can move it while the canvas
        // keeps its place.
        var shown = RectTransform.Create("Showing", canvas);
        shown.Stretch();
        BuildingShapes.Panel(shown, "Card", BuildingPalette.Pill, CardSize, Vector2.Zero).CornerRadius = 24f;

        var title = shown.GameObject.AddComponent<CustomerSpawnerTitleLabel>();
        title.Spawner = spawner;
        title.TitleLabel = BuildingShapes.Label(shown, "Title", new Vector2(260f, 40f), new Vector2(0f, 135f), 32f);
        var rate = shown.GameObject.AddComponent<CustomerSpawnerCustomersRateLabel>();
        rate.Spawner = spawner;
        rate.RateLabel = BuildingShapes.Label(shown, "Rate", new Vector2(220f, 50f), new Vector2(0f, 92f), 44f);
        BuildingShapes.Label(shown, "RateCaption", CaptionSize, new Vector2(0f, 60f), 22f).Text = RateCaption;

        // This component gets no spawner reference; its spawner id is injected by
        // CustomerSpawnerCellInstaller.
        var upgrade = shown.GameObject.AddComponent<CustomerSpawnerUpgradeButton>();
        upgrade.BuildingModelProvider = modelProvider;
        upgrade.ReserveKind = data.UpgradeReserveKind;
        // A fully transparent panel serves as the hit area, so the button stays the same target
        // whichever of its two faces is shown.
        var upgradeImage = BuildingShapes.Panel(shown, "UpgradeButton", new Engine.Mathematics.Color(0f, 0f, 0f, 0f), ButtonSize, new Vector2(0f, 0f));
        upgradeImage.RaycastTarget = true;
        var upgradeButton = upgradeImage.GameObject.AddComponent<Button>();
        upgradeButton.TargetGraphic = upgradeImage;
        upgrade.Button = upgradeButton;
        // The normal and disabled faces cover the same area, and each has its own caption and cost
        // label, so switching blocks changes the whole look.
        var normal = BuildingShapes.Panel(upgradeImage.RectTransform, "Normal", Affordable, ButtonSize, Vector2.Zero);
        upgrade.BlockNormal = normal.GameObject;
        Caption(normal.RectTransform, UpgradeCaption);
        upgrade.ButtonLabelNormal = ButtonNumber(normal.RectTransform, "Cost");
        var disabled = BuildingShapes.Panel(upgradeImage.RectTransform, "Disabled", BuildingPalette.Greyed, ButtonSize, Vector2.Zero);
        upgrade.BlockDisabled = disabled.GameObject;
        Caption(disabled.RectTransform, UpgradeCaption);
        upgrade.ButtonLabelDisabled = ButtonNumber(disabled.RectTransform, "Cost");
        // Attached to the spawner's root and not to the card, so the burst does not follow the
        // card's animation. It sits at the top of the sign.
        upgrade.UpgradeFxSpawner = BuildingShapes.FxSpawner(root, "UpgradeFx", BuildingShapes.PopFxTemplate("UpgradeFxPop", BuildingPalette.Coin),
            new Vector3(2.2f, 2f, -1.8f));

        // This button has one face, so its own image is both the visible panel and the hit area.
        var extraImage = BuildingShapes.Panel(shown, "ExtraTransportButton", BuildingPalette.RoofOrange, ButtonSize, new Vector2(0f, -92f));
        extraImage.RaycastTarget = true;
        var extraButton = extraImage.GameObject.AddComponent<Button>();
        extraButton.TargetGraphic = extraImage;
        var extra = shown.GameObject.AddComponent<CustomerSpawnerExtraTransportButtonPresenter>();
        extra.Spawner = spawner;
        extra.Button = extraButton;
        extra.RewardedVideoPlacement = new ScriptablePlacement(data.ExtraTransportRewardedVideoPlacement, data.ExtraTransportRewardedVideoPlacement);
        Caption(extraImage.RectTransform, ExtraTransportCaption);
        extra.CustomersAmountLabel = ButtonNumber(extraImage.RectTransform, "Customers");

        var animator = shown.GameObject.AddComponent<Animator>();
        animator.Controller = HudAnimations.Showing();
        // Placed on the canvas, above the animated child, and given the trigger that detects the
        // player and the animator to drive.
        var showing = canvas.GameObject.AddComponent<CustomerSpawnerButtonsShowingAnimation>();
        showing.ShowTrigger = trigger;
        showing.Animator = animator;
    }

    /// <summary>
    /// The caption takes the upper part of a button, 7 to 33 above its centre.
    /// </summary>
    private static void Caption(RectTransform button, string text) =>
        BuildingShapes.Label(button, "Caption", CaptionSize, new Vector2(0f, 20f), 20f).Text = text;

    /// <summary>
    /// The number sits below the caption, from 10 down to -34, within the button's half height of
    /// 38. Its text is left for the owning component to set.
    /// </summary>
    private static Label ButtonNumber(RectTransform button, string name) =>
        BuildingShapes.Label(button, name, ButtonNumberSize, new Vector2(0f, -12f), 34f);
}
