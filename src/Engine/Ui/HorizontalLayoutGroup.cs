namespace Brindlewick.Engine.Ui;

/// <summary>Children side by side from the left.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override int MainAxis => 0;
}
