using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>Uploads each texture image once, the first time a material or a UI sprite shows it.</summary>
internal sealed class GlTextureCache : IDisposable
{
    private readonly Dictionary<TextureImage, Texture2D> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    /// <summary>raylib's 1x1 white texture, which leaves the surface colour as it is.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The texture for <paramref name="id"/>; white (and one warning) when no texture has that id.</summary>
    public Texture2D Get(RenderRegistry registry, string? id)
    {
        if (id is null) return White;
        if (!registry.TryGetTexture(id, out var image))
        {
            if (_reportedMissing.Add(id)) Log.Warning($"No texture \"{id}\"; drawing the plain colour.");
            return White;
        }
        return Get(image, smooth: false);
    }

    /// <summary>A UI sprite's texture; sprites are drawn at any size, so they are filtered smoothly.</summary>
    public Texture2D Get(Sprite sprite) => Get(sprite.Image, smooth: true);

    public void Dispose()
    {
        foreach (var texture in _uploaded.Values) Rl.UnloadTexture(texture);
        _uploaded.Clear();
    }

    private Texture2D Get(TextureImage image, bool smooth)
    {
        if (_uploaded.TryGetValue(image, out var texture)) return texture;
        texture = Upload(image);
        if (smooth) Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        _uploaded.Add(image, texture);
        return texture;
    }

    /// <summary>Puts RGBA pixels made in code on the GPU.</summary>
    private static Texture2D Upload(TextureImage image)
    {
        var blank = Rl.GenImageColor(image.Width, image.Height, Color.White);
        var texture = Rl.LoadTextureFromImage(blank);
        Rl.UnloadImage(blank);
        Rl.UpdateTexture(texture, image.Rgba);
        return texture;
    }
}
