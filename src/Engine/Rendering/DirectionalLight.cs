using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Rendering;

/// <summary>The sun: light from infinitely far away shining along its transform's forward.</summary>
public sealed class DirectionalLight : Component
{
    private RenderRegistry? _registry;

    [field: SerializeField] public Color Color { get; set; } = Color.White;
    [field: SerializeField] public float Intensity { get; set; } = 1f;

    /// <summary>The light every lit surface gets from all sides, so faces turned away are not black.</summary>
    [field: SerializeField] public Color Ambient { get; set; } = new(0.4f, 0.4f, 0.45f);

    protected override void OnEnable() => (_registry = Context.Rendering).Add(this);

    protected override void OnDisable()
    {
        _registry?.Remove(this);
        _registry = null;
    }
}
