using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>Uploads each texture image once, the first time a material shows it.</summary>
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
        if (_uploaded.TryGetValue(image, out var texture)) return texture;
        texture = GlTextureUpload.Upload(image.Width, image.Height, image.Rgba);
        _uploaded.Add(image, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _uploaded.Values) Rl.UnloadTexture(texture);
        _uploaded.Clear();
    }
}
