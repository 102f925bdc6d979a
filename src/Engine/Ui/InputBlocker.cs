namespace Brindlewick.Engine.Ui;

/// <summary>
/// An invisible raycast target that covers its parent, taking every press that lands on it; switch its object
/// on to block the UI below it.
/// </summary>
public sealed class InputBlocker : Graphic
{
    public override bool IsInvisible => true;

    protected override void Awake() => RectTransform.Stretch();
}
