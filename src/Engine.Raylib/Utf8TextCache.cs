using System.Text;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// The zero-terminated UTF-8 bytes raylib takes for each text, made once and kept while the text is drawn or
/// measured every frame: a text unused for a whole frame is let go at the next <see cref="EndFrame"/>, and its
/// buffer is taken by the next new text it fits (zero-terminated, so a longer buffer serves), so a counter that
/// changes every frame allocates nothing. Texts are keyed by content, so a label that builds an equal string anew
/// still finds its bytes. Also draws and measures in raylib's built-in font through those bytes.
/// </summary>
public sealed class Utf8TextCache
{
    private const int MaxFreeBuffers = 64;

    private Dictionary<string, byte[]> _current = new(StringComparer.Ordinal);
    private Dictionary<string, byte[]> _previous = new(StringComparer.Ordinal);
    private readonly List<byte[]> _free = new();

    public byte[] Get(string text)
    {
        if (_current.TryGetValue(text, out var bytes)) return bytes;
        if (_previous.Remove(text, out bytes))
        {
            _current.Add(text, bytes);
            return bytes;
        }
        var length = Encoding.UTF8.GetByteCount(text);
        bytes = TakeFree(length + 1) ?? new byte[length + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        bytes[length] = 0;
        _current.Add(text, bytes);
        return bytes;
    }

    // The smallest free buffer that holds the text and its terminator.
    private byte[]? TakeFree(int size)
    {
        var best = -1;
        for (var i = 0; i < _free.Count; i++)
            if (_free[i].Length >= size && (best < 0 || _free[i].Length < _free[best].Length)) best = i;
        if (best < 0) return null;
        var bytes = _free[best];
        _free[best] = _free[^1];
        _free.RemoveAt(_free.Count - 1);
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
        // A frame that drops many texts (a closed panel) keeps only a few buffers for the texts that come next.
        foreach (var bytes in _previous.Values)
            if (_free.Count < MaxFreeBuffers) _free.Add(bytes);
        _previous.Clear();
        (_current, _previous) = (_previous, _current);
    }
}
