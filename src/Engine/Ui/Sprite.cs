using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// An image made in code: RGBA pixels, 8 bits per channel, rows from the top. Sprites never change after they
/// are made, so the backend uploads each one once and keeps it for as long as the sprite lives.
/// </summary>
public sealed class Sprite
{
    private readonly byte[] _pixels;

    public Sprite(string name, int width, int height, byte[] rgbaPixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs a positive size.");
        if (rgbaPixels.Length != width * height * 4) throw new ArgumentException("Expected four bytes per pixel.", nameof(rgbaPixels));
        Name = name;
        Width = width;
        Height = height;
        _pixels = rgbaPixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>A sprite whose every pixel comes from <paramref name="pixel"/> (x to the right, y down, in pixels).</summary>
    public static Sprite Generate(string name, int width, int height, Func<int, int, Color> pixel)
    {
        var bytes = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var c = pixel(x, y);
            var i = (y * width + x) * 4;
            bytes[i] = ToByte(c.R);
            bytes[i + 1] = ToByte(c.G);
            bytes[i + 2] = ToByte(c.B);
            bytes[i + 3] = ToByte(c.A);
        }
        return new Sprite(name, width, height, bytes);
    }

    /// <summary>A filled disc with a soft one-pixel edge, white unless a colour is given (images tint it).</summary>
    public static Sprite Circle(string name, int diameter, Color? color = null)
    {
        var tint = color ?? Color.White;
        var radius = diameter * 0.5f;
        return Generate(name, diameter, diameter, (x, y) =>
        {
            var dx = x + 0.5f - radius;
            var dy = y + 0.5f - radius;
            var coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
            return tint.WithAlpha(tint.A * coverage);
        });
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(_pixels[i] / 255f, _pixels[i + 1] / 255f, _pixels[i + 2] / 255f, _pixels[i + 3] / 255f);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
