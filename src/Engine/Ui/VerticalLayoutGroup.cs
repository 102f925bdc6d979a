namespace Brindlewick.Engine.Ui;

/// <summary>Children one below the other from the top.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override int MainAxis => 1;
}
