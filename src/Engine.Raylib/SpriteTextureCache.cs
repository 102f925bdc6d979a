/*
 * Owns the GPU textures behind sprites: Get uploads on a miss and returns the stored one
 * afterwards, until Dispose unloads them.
 */
using Brindlewick.Engine.Ui;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>Uploads each UI sprite once, the first time it is drawn.</summary>
internal sealed class SpriteTextureCache : IDisposable
{
    /// <summary>
    /// Keyed by reference, so two sprite objects with equal contents get a texture each.
    /// </summary>
    private readonly Dictionary<Sprite, Texture2D> _uploaded = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Sprite sprite)
    {
        if (_uploaded.TryGetValue(sprite, out var texture)) return texture;
        texture = GlTextureUpload.Upload(sprite.Width, sprite.Height, sprite.Image.Rgba);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        _uploaded.Add(sprite, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _uploaded.Values) Rl.UnloadTexture(texture);
        // Emptied so a second Dispose does not unload the same textures again.
        _uploaded.Clear();
    }
}
