using System.Text;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// The zero-terminated UTF-8 bytes raylib takes for each text, made once and kept while the text is drawn or
/// measured every frame: a text unused for a whole frame is let go at the next <see cref="EndFrame"/>. Texts are
/// keyed by content, so a label that builds an equal string anew still finds its bytes.
/// </summary>
internal sealed class Utf8TextCache
{
    private Dictionary<string, byte[]> _current = new(StringComparer.Ordinal);
    private Dictionary<string, byte[]> _previous = new(StringComparer.Ordinal);

    public byte[] Get(string text)
    {
        if (_current.TryGetValue(text, out var bytes)) return bytes;
        if (_previous.Remove(text, out bytes))
        {
            _current.Add(text, bytes);
            return bytes;
        }
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _current.Add(text, bytes);
        return bytes;
    }

    /// <summary>Forgets the texts not used since the previous call.</summary>
    public void EndFrame()
    {
        _previous.Clear();
        (_current, _previous) = (_previous, _current);
    }
}
