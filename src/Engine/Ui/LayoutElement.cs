using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Ui;

/// <summary>What a layout group should make of this element: its preferred size, or leave it alone.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>The group places the other children as if this one were not there.</summary>
    [field: SerializeField] public bool IgnoreLayout { get; set; }

    /// <summary>Preferred width; a negative value means the element's current width.</summary>
    [field: SerializeField] public float PreferredWidth { get; set; } = -1f;

    /// <summary>Preferred height; a negative value means the element's current height.</summary>
    [field: SerializeField] public float PreferredHeight { get; set; } = -1f;
}
