using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Ui.Text;

/// <summary>
/// The style of one run of text, resolved against the label's font size: sizes and offsets are in canvas
/// units, the offset pointing up. <see cref="Color"/> is none where the label's own colour applies;
/// <see cref="Alpha"/> multiplies whatever colour is used.
/// </summary>
public readonly record struct RichTextStyle(bool Bold, float FontSize, float VerticalOffset, Color? Color, float Alpha);
