/*
 * Adds the shop's tooltip, its upgrade button, the upgrade and unlock cameras, the shade and the
 * unlock sparks, and wires them to presenters on the shop root. Build runs BuildTooltip and then
 * BuildUpgrades, both after BuildParts: the latter finds FeedingPad and Body/ProductSign by name,
 * so renaming either there breaks it here. Positions are given before Build moves the root's
 * direct children 1.2 along z, so whatever must stay in line with the shop has to hang under the
 * root by then.
 */
using Brindlewick.Saltmere.Buildings;
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops.Data;
using Brindlewick.Saltmere.Player.Templates;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Ui.Templates;
using Color = Brindlewick.Engine.Mathematics.Color;

namespace Brindlewick.Saltmere.Buildings.Shops.Templates;

// The shop's tooltip, its upgrade button, the camera and shade of its upgrade screen, and what upgrade mode hides.
internal static partial class ShopTemplateBuilder
{
    /// <summary>
    /// Shared by the upgrade and unlock cameras, so priority alone does not rank one above the
    /// other.
    /// </summary>
    private const int UpgradeCameraPriority = 30;
    // Under the gameplay canvas (order 0), so the HUD and every popup draw over the button and take presses first.
    private const int ScreenWidgetSortingOrder = -1;
    private const float ShadeHiddenHeight = 6f;
    private const float ShadeSeconds = 0.35f;
    private static readonly Color Shade = new(0.1f, 0.14f, 0.16f, 0.55f);

    private static void BuildTooltip(ShopTemplateParts parts, ShopSourceReserveConsumer consumer, ShopReservesProducer producer,
        ShopEarnReserveAdder earnAdder, ShopProductIdProvider productIdProvider, BuildingModelProvider modelProvider)
    {
        // WorldCanvas scales by 1/100, so this card is 1.7 by 1.5 world units, on the shop's west
        // side.
        var canvas = WorldCanvas(parts, "TooltipCanvas", new Vector3(-2.3f, 2.4f, -1.4f), new Vector2(170f, 150f));
        var shown = ShowingRoot(canvas);
        var card = Pill(shown, "Card", ShopPalette.Pill);
        var icon = RectTransform.Create("SourceIcon", card);
        icon.AnchoredPosition = new Vector2(-45f, 45f);
        icon.SetSize(new Vector2(36f, 36f));
        var iconImage = icon.GameObject.AddComponent<Image>();
        iconImage.Shape = ImageShape.Ellipse;
        iconImage.Color = ShopPalette.Pad;
        iconImage.RaycastTarget = false;
        // Rows are 45 units apart and 40 high, which leaves 5 between them; each icon reuses the y
        // of its row, so move the two together.
        var source = Line(card, "SourceAmount", 45f);
        var earn = Line(card, "EarnAmount", 0f);
        var time = Line(card, "ProductionTime", -45f);
        // Not passed to the view as the source icon is; its look is set only here.
        var coin = RectTransform.Create("EarnIcon", card);
        coin.AnchoredPosition = new Vector2(-45f, 0f);
        coin.SetSize(new Vector2(32f, 32f));
        var coinImage = coin.GameObject.AddComponent<Image>();
        coinImage.Shape = ImageShape.Ellipse;
        coinImage.Color = ShopPalette.Coin;
        coinImage.RaycastTarget = false;

        var view = parts.Root.AddComponent<ShopTooltipView>();
        // The time format drops a zero decimal: 2.5 reads as 2.5s and 3 as 3s.
        view.Configure(source, iconImage, earn, ShopUpgradeScreenTemplate.Bounce(earn.RectTransform), time, "{0:0.#}s", ShopUpgradeScreenTemplate.Bounce(time.RectTransform));
        parts.Root.AddComponent<ShopTooltipPresenter>().Configure(consumer, producer, earnAdder, productIdProvider, modelProvider, view);
        var animator = shown.GameObject.AddComponent<Animator>();
        animator.Controller = HudAnimations.Showing();
        var showing = canvas.GameObject.AddComponent<ShopTooltipShowingAnimation>();
        // The same trigger serves the reserve consumer and the upgrade button, so standing on the
        // pad drives all three.
        showing.ShowTrigger = parts.FeedingTrigger;
        showing.Animator = animator;
    }

    private static void BuildUpgrades(ShopTemplateParts parts, ShopsData.Binding row, ShopProductIdProvider productIdProvider,
        ShopReservesProducer producer, ShopEarnReserveAdder earnAdder, ShopUpgradePrices prices, BuildingModelProvider modelProvider,
        Sounds.Sound? unlockSound)
    {
        // Mirrors the tooltip's point across x. The button must take presses, so it uses a screen
        // canvas, and its size is not scaled by 1/100 as the tooltip's is.
        var canvas = ScreenWidget(parts, "UpgradeButtonCanvas", new Vector3(2.3f, 2.4f, -1.4f), new Vector2(150f, 70f));
        var shown = ShowingRoot(canvas);
        var face = Pill(shown, "Face", new Color(0.48f, 0.79f, 0.31f));
        var image = face.GameObject.GetComponent<Image>()!;
        // Pill turns raycasts off for plain labels; without this the button would get no presses.
        image.RaycastTarget = true;
        TextLabel(face, "Label", 34f).Text = "Upgrade";
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var animator = shown.GameObject.AddComponent<Animator>();
        animator.Controller = HudAnimations.Showing();
        var showing = canvas.GameObject.AddComponent<ShopUpgradeScreenShowButtonShowingAnimation>();
        showing.ShowTrigger = parts.FeedingTrigger;
        showing.Animator = animator;

        var cameraObject = Shapes.Joint(parts.Root.Transform, "UpgradeCamera", row.UpgradeCameraOffset);
        var camera = cameraObject.AddComponent<VirtualCamera>();
        camera.Priority = UpgradeCameraPriority;
        camera.LookAt = parts.Body;
        camera.FieldOfView = row.UpgradeCameraFieldOfView;

        var fade = parts.Root.AddComponent<ShopUpgradeFadeView>();
        // The shade is handed over at its resting place, height 0, together with the time and
        // hidden height the view works with.
        fade.Configure(BuildShade(parts.Root.Transform), ShadeSeconds, ShadeHiddenHeight);
        // The row must name an upgrade reserve kind, as the null-forgiving mark checks nothing at
        // run time. The presenter gets the camera's object rather than the camera component.
        parts.Root.AddComponent<ShopUpgradeScreenPresenter>().Configure(modelProvider, productIdProvider, producer, earnAdder,
            row.UpgradeReserveKind!, prices, button, showing, cameraObject, fade);

        // Same direction as the upgrade camera but 30 percent further out: an offset of (0, 10,
        // -10) would give (0, 13, -13). The tile shift then moves both alike.
        var unlockCameraObject = Shapes.Joint(parts.Root.Transform, "UnlockCamera", row.UpgradeCameraOffset * 1.3f);
        var unlockCamera = unlockCameraObject.AddComponent<VirtualCamera>();
        unlockCamera.Priority = UpgradeCameraPriority;
        unlockCamera.LookAt = parts.Body;
        unlockCamera.FieldOfView = row.UpgradeCameraFieldOfView;
        unlockCameraObject.AddComponent<CameraNoise>();
        // Close to the roof slabs at 3.3. With the template's radius of 1.5, sparks centred here
        // start between heights 1.5 and 4.5.
        var vfxRoot = Shapes.Joint(parts.Root.Transform, "UnlockVfxRoot", new Vector3(0f, 3f, 0f)).Transform;
        parts.Root.AddComponent<ShopUpgradesUnlockPresenter>().Configure(UnlockVfx(), vfxRoot, unlockCamera, unlockSound);

        // The feeding pad and the count stand aside while upgrade mode holds every shop's tooltip up.
        parts.Root.AddComponent<ShopUpgradeModeObjectsDisabler>().TargetGos = [parts.Root.Transform.Find("FeedingPad")!.GameObject];
        // The product sign on the roof stands where every shop's tooltip floats in upgrade mode, so it steps aside too.
        parts.Root.AddComponent<ShopUpgradeModeRenderersDisabler>().TargetRenderers =
            [parts.Root.Transform.Find("Body/ProductSign")!.GetComponent<MeshRenderer>()!];
    }

    // Coin-coloured sparks rising from the roof while the upgrades unlock.
    private static GameObject UnlockVfx()
    {
        // Has no parent, so the tile shift does not touch it; the presenter receives it along with
        // the root that places it.
        var template = new GameObject("UnlockVfx");
        var ps = template.AddComponent<ParticleSystem>();
        // A looping system does not end by itself, so whoever starts it has to stop it.
        ps.Loop = true;
        // At 30 a second and 0.8 seconds of life, about 24 sparks are alive at once, each
        // travelling some 2.4 units at speed 3.
        ps.RateOverTime = 30f;
        ps.StartLifetime = 0.8f;
        ps.StartSpeed = 3f;
        ps.StartSize = 0.2f;
        ps.StartColor = ShopPalette.Coin;
        ps.Shape = ParticleShapeType.Sphere;
        ps.ShapeRadius = 1.5f;
        ps.RenderMode = ParticleRenderMode.Cube;
        return template;
    }

    // A pressable element on a screen canvas of its own under the gameplay canvas, following a point of the shop.
    private static RectTransform ScreenWidget(ShopTemplateParts parts, string name, Vector3 localPoint, Vector2 size)
    {
        var canvasRect = RectTransform.Create(name, parts.UiRoot);
        var canvas = canvasRect.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = ScreenWidgetSortingOrder;
        canvas.FollowsWorld = true;
        // A direct child of the root, so the tile shift carries it: the upgrade button's z of -1.4
        // becomes -0.2, and the widget follows from there.
        var anchor = Shapes.Joint(parts.Root.Transform, name + "Anchor", localPoint).Transform;
        var rect = RectTransform.Create("Widget", canvasRect);
        rect.SetSize(size);
        var widget = rect.GameObject.AddComponent<WorldWidget>();
        widget.Target = anchor;
        // Build has no world camera to give, so this component keeps the widget until Construct
        // supplies one.
        canvasRect.GameObject.AddComponent<ShopWorldWidgetCamera>().Widget = widget;
        // The moving widget, not its canvas, so what callers put under it follows the shop.
        return rect;
    }

    // The part a showing animation pops in and out: its animator poses its own scale, so it sits under the
    // canvas, whose scale maps canvas units into the world.
    private static RectTransform ShowingRoot(RectTransform canvas)
    {
        var rect = RectTransform.Create("Showing", canvas);
        rect.Stretch();
        return rect;
    }

    // A dark frame around the tile that drops in while the shop is being upgraded.
    private static Transform BuildShade(Transform root)
    {
        // Hangs under the root rather than the body, so the body's bounce does not scale it.
        var shade = Shapes.Joint(root, "UpgradeShade", Vector3.Zero).Transform;
        // Each bar is 0.2 thick and centred 2.9 out, so the outer faces lie 3 units from the
        // shade's origin and form a 6 by 6 square; the bars overlap at the corners.
        foreach (var (position, size) in new[]
        {
            (new Vector3(0f, 0.1f, -2.9f), new Vector3(6f, 0.2f, 0.2f)), (new Vector3(0f, 0.1f, 2.9f), new Vector3(6f, 0.2f, 0.2f)),
            (new Vector3(-2.9f, 0.1f, 0f), new Vector3(0.2f, 0.2f, 6f)), (new Vector3(2.9f, 0.1f, 0f), new Vector3(0.2f, 0.2f, 6f)),
        })
        {
            Shapes.Solid(shade, "Edge", MeshFactory.Box(size), Shade, position);
        }
        // The parent of all four bars, so moving this one transform moves the whole frame.
        return shade;
    }

    /// <summary>
    /// Fixed in size, where TextLabel stretches over its parent, so several lines fit on one card.
    /// </summary>
    private static Label Line(RectTransform card, string name, float y)
    {
        var rect = RectTransform.Create(name, card);
        // Shifted right of the middle to leave room for the icons at x -45.
        rect.AnchoredPosition = new Vector2(20f, y);
        rect.SetSize(new Vector2(110f, 40f));
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = 30f;
        label.Color = ShopPalette.Text;
        return label;
    }
}
