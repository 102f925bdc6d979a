using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui.Events;
using R3;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// Clicks when a press that went down on it is released over it, while it is interactable (its own switch and
/// every canvas group above it). Its target graphic is tinted darker while pressed and faded while not
/// interactable.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);
    private static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);
    private bool _pressed;

    [field: SerializeField] public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the button's state; the graphic on the same object unless set.</summary>
    [field: SerializeField] public Graphic? TargetGraphic { get; set; }

    public event Action? Clicked;

    public Observable<Unit> OnClickAsObservable() =>
        Observable.FromEvent(handler => Clicked += handler, handler => Clicked -= handler);

    /// <summary>Interactable, and no canvas group above says otherwise.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t is not null; t = t.Parent)
            foreach (var component in t.GameObject.ComponentList)
                if (component is CanvasGroup { Enabled: true, Interactable: false }) return false;
        return true;
    }

    /// <summary>Runs the click handlers as a click would (tests, keyboard shortcuts).</summary>
    public void Click()
    {
        if (IsInteractable()) Clicked?.Invoke();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => _pressed = true;

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => _pressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Click();

    protected override void OnDisable() => _pressed = false;

    protected override void LateUpdate()
    {
        var graphic = TargetGraphic ?? GetComponent<Graphic>();
        if (graphic is null) return;
        graphic.Tint = !IsInteractable() ? DisabledTint : _pressed ? PressedTint : Color.White;
    }
}
