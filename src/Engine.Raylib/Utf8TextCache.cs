using System.Text;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// The zero-terminated UTF-8 bytes raylib takes for each text, made once and kept while the text is drawn or
/// measured every frame: a text unused for a whole frame is let go at the next <see cref="EndFrame"/>. Texts are
/// keyed by content, so a label that builds an equal string anew still finds its bytes. Also draws and measures
/// in raylib's built-in font through those bytes.
/// </summary>
public sealed class Utf8TextCache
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

    /// <summary>raylib's DrawText, from the cached bytes.</summary>
    public unsafe void DrawText(string text, int x, int y, int fontSize, Raylib_cs.Color color)
    {
        fixed (byte* bytes = Get(text)) Rl.DrawText((sbyte*)bytes, x, y, fontSize, color);
    }

    /// <summary>raylib's MeasureText, from the cached bytes.</summary>
    public unsafe int MeasureText(string text, int fontSize)
    {
        fixed (byte* bytes = Get(text)) return Rl.MeasureText((sbyte*)bytes, fontSize);
    }

    /// <summary>Forgets the texts not used since the previous call.</summary>
    public void EndFrame()
    {
        _previous.Clear();
        (_current, _previous) = (_previous, _current);
    }
}
