namespace Brindlewick.Engine.Ui.Text;

/// <summary>
/// A stand-in for the font when there is none (headless runs, tests): every character is 0.55 of the size
/// wide, bold ones a little wider. Close to the bundled font on average, and exact enough for layout tests.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.55f;
    public const float BoldFactor = 1.06f;

    public float Measure(ReadOnlySpan<char> text, float pixelSize, bool bold) =>
        text.Length * pixelSize * CharacterWidth * (bold ? BoldFactor : 1f);
}
