using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Engine.Ui.Events;

namespace Brindlewick.Saltmere.Player.Input;

/// <summary>
/// The floating joystick: a press anywhere on the dragging plane starts a drag, and the drag's length over
/// <see cref="DragLocalPointsForFullInput"/> local units gives the value (clamped to length 1). Only the first
/// press is tracked; any release ends the drag. On the desktop the mouse is the finger.
/// </summary>
/// <remarks>
/// The input joins the registry only while it tracks a press, so an idle stick does not halve the keyboard's
/// value in the registry's mean.
/// </remarks>
public sealed class TouchMotionInput : Behaviour, IMotionInput, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The UI rectangle in whose local space the press and the pointer are measured.</summary>
    [SerializeField] private RectTransform? _draggingPlane;
    /// <summary>The drag length, in the plane's local units, that gives full deflection.</summary>
    [SerializeField] private float _dragLocalPointsForFullInput = 1f;
    private MotionInputRegistry? _inputRegistry;

    public RectTransform? DraggingPlane => _draggingPlane;

    /// <summary>The press being tracked, or none.</summary>
    public PointerEventData? PointerDownData { get; private set; }

    public Vector2 InputValue { get; private set; }

    public float DragLocalPointsForFullInput => _dragLocalPointsForFullInput;

    public void Construct(MotionInputRegistry inputRegistry) => _inputRegistry = inputRegistry;

    /// <summary>Designer values, for the scene builder.</summary>
    public void Configure(RectTransform draggingPlane, float dragLocalPointsForFullInput)
    {
        _draggingPlane = draggingPlane;
        _dragLocalPointsForFullInput = dragLocalPointsForFullInput;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (PointerDownData is not null) return;
        PointerDownData = eventData;
        _inputRegistry?.AddInput(this);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected override void Update()
    {
        if (PointerDownData is not { } press || _draggingPlane is null) return;
        if (!_draggingPlane.TryScreenToLocal(press.PressPosition, out var pressLocal)) return;
        if (!_draggingPlane.TryScreenToLocal(Context.Input.Pointer.Position, out var currentLocal)) return;
        var value = (currentLocal - pressLocal) / _dragLocalPointsForFullInput;
        InputValue = value.LengthSquared() > 1f ? Vector2.Normalize(value) : value;
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => _inputRegistry?.RemoveInput(this);

    private void Release()
    {
        PointerDownData = null;
        InputValue = Vector2.Zero;
        _inputRegistry?.RemoveInput(this);
    }
}
