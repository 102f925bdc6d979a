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
/// The controls over a customer spawner's stop: a card with the customers rate, an upgrade button priced in the
/// upgrade currency (green when affordable, grey when not) and the extra-vehicle video offer; all of it pops up
/// while the player stands at the stop.
/// </summary>
public static class CustomerSpawnerControlsTemplate
{
    // The east half of the stop's tile by its sign, so a building in the west half keeps a pad of its own.
    private static readonly Vector3 ShowTriggerSize = new(2.6f, 2f, 2.6f);
    private static readonly Vector3 ShowTriggerPosition = new(1.7f, 0f, -0.8f);
    private static readonly Vector2 CardSize = new(260f, 250f);
    private static readonly Vector2 ButtonSize = new(220f, 64f);
    private static readonly Engine.Mathematics.Color Affordable = new(0.48f, 0.79f, 0.31f);

    public static void Build(CustomerGeneratorSpawner spawner, BuildingModelProvider modelProvider, CustomerSpawnerControlsData data)
    {
        var root = spawner.Transform;
        var trigger = BuildingShapes.PlayerTrigger(root, "ControlsTrigger", ShowTriggerSize);
        trigger.Transform.LocalPosition = ShowTriggerPosition;
        var canvas = BuildingShapes.WorldCanvas(root, "Controls", new Vector3(1.7f, 2.6f, 0.4f), CardSize);
        var shown = RectTransform.Create("Showing", canvas);
        shown.Stretch();
        BuildingShapes.Panel(shown, "Card", BuildingPalette.Pill, CardSize, Vector2.Zero).CornerRadius = 24f;

        var rate = shown.GameObject.AddComponent<CustomerSpawnerCustomersRateLabel>();
        rate.Spawner = spawner;
        rate.RateLabel = BuildingShapes.Label(shown, "Rate", new Vector2(220f, 60f), new Vector2(0f, 85f), 44f);

        var upgrade = shown.GameObject.AddComponent<CustomerSpawnerUpgradeButton>();
        upgrade.BuildingModelProvider = modelProvider;
        upgrade.ReserveKind = data.UpgradeReserveKind;
        var upgradeImage = BuildingShapes.Panel(shown, "UpgradeButton", new Engine.Mathematics.Color(0f, 0f, 0f, 0f), ButtonSize, new Vector2(0f, 10f));
        upgradeImage.RaycastTarget = true;
        var upgradeButton = upgradeImage.GameObject.AddComponent<Button>();
        upgradeButton.TargetGraphic = upgradeImage;
        upgrade.Button = upgradeButton;
        var normal = BuildingShapes.Panel(upgradeImage.RectTransform, "Normal", Affordable, ButtonSize, Vector2.Zero);
        upgrade.BlockNormal = normal.GameObject;
        upgrade.ButtonLabelNormal = BuildingShapes.Label(normal.RectTransform, "Cost", ButtonSize, Vector2.Zero, 36f);
        var disabled = BuildingShapes.Panel(upgradeImage.RectTransform, "Disabled", BuildingPalette.Greyed, ButtonSize, Vector2.Zero);
        upgrade.BlockDisabled = disabled.GameObject;
        upgrade.ButtonLabelDisabled = BuildingShapes.Label(disabled.RectTransform, "Cost", ButtonSize, Vector2.Zero, 36f);
        upgrade.UpgradeFxSpawner = BuildingShapes.FxSpawner(root, "UpgradeFx", BuildingShapes.PopFxTemplate("UpgradeFxPop", BuildingPalette.Coin),
            new Vector3(2.2f, 2f, -1.8f));

        var extraImage = BuildingShapes.Panel(shown, "ExtraTransportButton", BuildingPalette.RoofOrange, ButtonSize, new Vector2(0f, -75f));
        extraImage.RaycastTarget = true;
        var extraButton = extraImage.GameObject.AddComponent<Button>();
        extraButton.TargetGraphic = extraImage;
        var extra = shown.GameObject.AddComponent<CustomerSpawnerExtraTransportButtonPresenter>();
        extra.Spawner = spawner;
        extra.Button = extraButton;
        extra.RewardedVideoPlacement = new ScriptablePlacement(data.ExtraTransportRewardedVideoPlacement, data.ExtraTransportRewardedVideoPlacement);
        extra.CustomersAmountLabel = BuildingShapes.Label(extraImage.RectTransform, "Customers", ButtonSize, Vector2.Zero, 36f);

        var animator = shown.GameObject.AddComponent<Animator>();
        animator.Controller = HudAnimations.Showing();
        var showing = canvas.GameObject.AddComponent<CustomerSpawnerButtonsShowingAnimation>();
        showing.ShowTrigger = trigger;
        showing.Animator = animator;
    }
}
