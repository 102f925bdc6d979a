using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ui.Hud;
using Brindlewick.Saltmere.Ui.Templates;
using static Brindlewick.Saltmere.ProgressUi.Templates.ProgressUiShapes;

namespace Brindlewick.Saltmere.ProgressUi.Templates;

/// <summary>
/// Builds the progress button on the HUD (at the bottom left, with its notification dot) and the manager that opens
/// the popup over the gameplay panels, with the popup's camera above the player.
/// </summary>
public static class ProgressUiTemplate
{
    private const float ButtonSize = 96f;
    private const float Margin = 16f;
    private const int PopupCameraPriority = 100;

    /// <param name="hud">The HUD root; the button hides with it.</param>
    /// <param name="popupsRoot">Where the popup opens.</param>
    /// <param name="virtualCameraObject">The scene object that becomes the popup's camera.</param>
    /// <param name="orderCells">The goal and reward cells of an order row in the popup.</param>
    public static ProgressUiManager Build(RectTransform hud, Transform popupsRoot, GameObject virtualCameraObject, int orderCells)
    {
        var rect = RectTransform.Create("ProgressButton", hud);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(Margin, Margin + 80f);
        rect.SetSize(new Vector2(ButtonSize, ButtonSize));
        var background = rect.GameObject.AddComponent<Image>();
        background.Shape = ImageShape.Ellipse;
        background.Color = Accent;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        var label = Text(rect, "Label", Vector2.Zero, new Vector2(ButtonSize, ButtonSize), 26f, "<b>Town</b>", TextAnchor.MiddleCenter);
        label.RectTransform.Stretch();
        label.Color = Card;
        var animator = rect.GameObject.AddComponent<Animator>();
        animator.Controller = HudAnimations.Showing();
        var presenter = rect.GameObject.AddComponent<ProgressPopupShowButtonPresenter>();
        presenter.Setup(button, animator);

        var dot = Icon(rect, "Notification", new Vector2(ButtonSize - 28f, -4f), 32f);
        dot.Color = Ui.Templates.MapPalette.Hex(0xE53935);
        var notification = dot.GameObject.AddComponent<ProgressButtonNotification>();

        virtualCameraObject.Transform.Rotation = QuaternionEx.Euler(45f, 0f, 0f);
        virtualCameraObject.AddComponent<VirtualCamera>().Priority = PopupCameraPriority;
        virtualCameraObject.SetActive(false);

        var manager = rect.GameObject.AddComponent<ProgressUiManager>();
        manager.Setup(ProgressPopupTemplate.Build(orderCells), popupsRoot, presenter, virtualCameraObject,
            hud.GameObject.GetComponent<GameplayScreenShowingAnimation>()!, notification);
        return manager;
    }
}
