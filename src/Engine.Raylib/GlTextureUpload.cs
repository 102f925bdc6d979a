using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>Puts RGBA pixels made in code on the GPU.</summary>
internal static class GlTextureUpload
{
    public static Texture2D Upload(int width, int height, byte[] rgba)
    {
        var blank = Rl.GenImageColor(width, height, Color.White);
        var texture = Rl.LoadTextureFromImage(blank);
        Rl.UnloadImage(blank);
        Rl.UpdateTexture(texture, rgba);
        return texture;
    }
}
