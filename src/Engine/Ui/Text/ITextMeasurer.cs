namespace Brindlewick.Engine.Ui.Text;

/// <summary>How wide a piece of text is; the desktop backend measures with the real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of <paramref name="text"/> drawn at <paramref name="pixelSize"/>.</summary>
    float Measure(ReadOnlySpan<char> text, float pixelSize, bool bold);
}
