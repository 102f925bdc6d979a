using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// A picture generated in code, named so materials can refer to it by <see cref="Material.TextureId"/>. Pixels are
/// 8-bit RGBA, rows from the top; texture coordinate (0, 0) is the bottom-left corner.
/// </summary>
public sealed class TextureImage
{
    public TextureImage(string id, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel.");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width}x{height} RGBA pixels take {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        Id = id;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Id { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public static TextureImage FromColors(string id, int width, int height, ReadOnlySpan<Color> pixels)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length && i < width * height; i++)
        {
            rgba[i * 4] = ToByte(pixels[i].R);
            rgba[i * 4 + 1] = ToByte(pixels[i].G);
            rgba[i * 4 + 2] = ToByte(pixels[i].B);
            rgba[i * 4 + 3] = ToByte(pixels[i].A);
        }
        return new TextureImage(id, width, height, rgba);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
