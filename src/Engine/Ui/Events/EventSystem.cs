using System.Numerics;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Ui.Events;

/// <summary>
/// Routes the primary pointer to the UI at the start of every frame, before anything else reads it. The
/// topmost raycast target under the pointer decides; its object, or the nearest object above it that has a
/// handler, gets the event. A press that lands on the UI is the UI's: world input checks
/// <see cref="PointerWentDownOnUi"/> and <see cref="IsPointerOverUi"/>. A click is a release over the object
/// that took the press; a drag past <see cref="DragThreshold"/> that another object takes ends the press
/// without a click.
/// </summary>
public sealed class EventSystem
{
    private readonly UiSystem _ui;
    private readonly EngineContext _context;
    private readonly PointerEventData _data = new();
    private readonly Stack<List<Component>> _handlerBuffers = new();

    internal EventSystem(UiSystem ui, EngineContext context)
    {
        _ui = ui;
        _context = context;
    }

    /// <summary>Screen pixels a press must move before it turns into a drag.</summary>
    public float DragThreshold { get; set; } = 5f;

    public PointerEventData Pointer => _data;

    /// <summary>The pointer is over a UI raycast target now.</summary>
    public bool IsPointerOverUi => _data.PointerEnter.IsAlive();

    /// <summary>The pointer went down or up or scrolled this frame: routing it picks a handler.</summary>
    internal bool PointerActsThisFrame
    {
        get
        {
            var pointer = _context.Input.Pointer;
            return pointer.WentDown || pointer.WentUp || pointer.ScrollDelta != 0f;
        }
    }

    /// <summary>This frame's press landed on the UI.</summary>
    public bool PointerWentDownOnUi { get; private set; }

    internal void Process()
    {
        var pointer = _context.Input.Pointer;
        var hitGraphic = _ui.RaycastTop(pointer.Position);
        var hit = hitGraphic?.GameObject;
        _data.Position = pointer.Position;
        _data.Delta = pointer.Delta;
        _data.PointerEnter = hit;
        _data.ScrollDelta = pointer.ScrollDelta;
        PointerWentDownOnUi = false;

        if (pointer.WentDown) Press(hit, hitGraphic);
        if (!pointer.WentUp) Drag();
        if (pointer.WentUp) Release(hit);
        if (pointer.ScrollDelta != 0f) Execute<IScrollHandler>(FindHandler<IScrollHandler>(hit), static (h, data) => h.OnScroll(data));
    }

    private void Press(GameObject? hit, Graphic? graphic)
    {
        PointerWentDownOnUi = hit is not null;
        _data.PressPosition = _data.Position;
        _data.EligibleForClick = true;
        _data.IsDragging = false;
        _data.PressEventCamera = graphic?.GetComponentInParent<Canvas>() is { RenderMode: CanvasRenderMode.WorldSpace } canvas ? canvas.WorldCamera : null;
        var down = FindHandler<IPointerDownHandler>(hit);
        Execute<IPointerDownHandler>(down, static (h, data) => h.OnPointerDown(data));
        _data.PointerPress = down ?? FindHandler<IPointerClickHandler>(hit);
        _data.PointerDrag = FindHandler<IDragHandler>(hit);
    }

    private void Drag()
    {
        if (!_data.PointerDrag.IsAlive()) return;
        if (!_data.IsDragging)
        {
            if (Vector2.Distance(_data.Position, _data.PressPosition) < DragThreshold) return;
            _data.IsDragging = true;
            Execute<IBeginDragHandler>(_data.PointerDrag, static (h, data) => h.OnBeginDrag(data));
            if (_data.PointerPress != _data.PointerDrag)
            {
                Execute<IPointerUpHandler>(_data.PointerPress, static (h, data) => h.OnPointerUp(data));
                _data.EligibleForClick = false;
                _data.PointerPress = null;
            }
        }
        if (_data.Delta != Vector2.Zero) Execute<IDragHandler>(_data.PointerDrag, static (h, data) => h.OnDrag(data));
    }

    private void Release(GameObject? hit)
    {
        var press = _data.PointerPress;
        Execute<IPointerUpHandler>(press, static (h, data) => h.OnPointerUp(data));
        if (press is not null && _data.EligibleForClick && press == FindHandler<IPointerClickHandler>(hit))
            Execute<IPointerClickHandler>(press, static (h, data) => h.OnPointerClick(data));
        if (_data.IsDragging) Execute<IEndDragHandler>(_data.PointerDrag, static (h, data) => h.OnEndDrag(data));
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.IsDragging = false;
    }

    /// <summary>The object itself or the nearest ancestor with a live handler of <typeparamref name="T"/>.</summary>
    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            foreach (var component in t.GameObject.ComponentList)
                if (component is T && IsLive(component)) return t.GameObject;
        return null;
    }

    /// <summary>
    /// Calls every live handler on the target. Handlers may add or remove components, so a copy of the list is
    /// walked; the copies are reused, so a drag held over many frames allocates nothing.
    /// </summary>
    private void Execute<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (!target.IsAlive() || !target.ActiveInHierarchy) return;
        var buffer = _handlerBuffers.Count > 0 ? _handlerBuffers.Pop() : new List<Component>();
        buffer.AddRange(target.ComponentList);
        foreach (var component in buffer)
        {
            if (component is not T handler || !IsLive(component)) continue;
            try
            {
                call(handler, _data);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        buffer.Clear();
        _handlerBuffers.Push(buffer);
    }

    private static bool IsLive(Component component) => component.IsAlive() && component is not Behaviour { Enabled: false };
}
