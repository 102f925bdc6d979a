using System.Text;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// The zero-terminated UTF-8 bytes raylib takes, written for each piece of text into one buffer kept for the next:
/// the UI's runs and words are stretches of their labels' texts, so a text that changes every frame needs neither a
/// string nor bytes of its own. The bytes hold until the next <see cref="Encode"/>.
/// </summary>
internal sealed class Utf8Buffer
{
    private byte[] _bytes = new byte[256];

    public byte[] Encode(ReadOnlySpan<char> text)
    {
        var most = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (most > _bytes.Length) _bytes = new byte[Math.Max(most, _bytes.Length * 2)];
        var length = Encoding.UTF8.GetBytes(text, _bytes);
        _bytes[length] = 0;
        return _bytes;
    }
}
