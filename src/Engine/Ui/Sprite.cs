using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// An image for the UI made in code, over the same pixel data as textures (<see cref="TextureImage"/>, rows from
/// the top). Sprites never change after they are made, so the backend uploads each one once.
/// </summary>
public sealed class Sprite(TextureImage image)
{
    public TextureImage Image { get; } = image;
    public string Name => Image.Id;
    public int Width => Image.Width;
    public int Height => Image.Height;

    /// <summary>A sprite whose every pixel comes from <paramref name="pixel"/> (x to the right, y down, in pixels).</summary>
    public static Sprite Generate(string name, int width, int height, Func<int, int, Color> pixel)
    {
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = pixel(x, y);
        return new Sprite(TextureImage.FromColors(name, width, height, pixels));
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
        var rgba = Image.Rgba;
        var i = (y * Width + x) * 4;
        return new Color(rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f, rgba[i + 3] / 255f);
    }
}
