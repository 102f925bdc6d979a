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

    /// <summary>The width a group that sizes this element may shrink it to when room is short; negative: the preferred width.</summary>
    [field: SerializeField] public float MinWidth { get; set; } = -1f;

    [field: SerializeField] public float MinHeight { get; set; } = -1f;

    /// <summary>This element's share of the spare width of a group that sizes it; 0 takes none.</summary>
    [field: SerializeField] public float FlexibleWidth { get; set; }

    [field: SerializeField] public float FlexibleHeight { get; set; }

    internal float Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    internal float Min(int axis) => axis == 0 ? MinWidth : MinHeight;

    internal float Flexible(int axis) => axis == 0 ? FlexibleWidth : FlexibleHeight;
}
