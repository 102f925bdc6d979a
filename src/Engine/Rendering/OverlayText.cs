using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// A line of text drawn over the scene at a fixed screen position, in pixels from the top-left corner.
/// A stopgap for diagnostics such as the frame rate; the game's interface uses the UI toolkit.
/// </summary>
public sealed class OverlayText : Behaviour
{
    private RenderRegistry? _registry;

    [field: SerializeField] public string Text { get; set; } = "";
    [field: SerializeField] public Vector2 Position { get; set; } = new(10f, 10f);
    [field: SerializeField] public int FontSize { get; set; } = 20;
    [field: SerializeField] public Color Color { get; set; } = Color.White;

    protected override void OnEnable() => (_registry = Context.Rendering).Add(this);

    protected override void OnDisable()
    {
        _registry?.Remove(this);
        _registry = null;
    }
}
