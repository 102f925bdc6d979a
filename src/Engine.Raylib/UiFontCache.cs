using Brindlewick.Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// The bundled UI font, rasterised once per pixel size it is drawn at, so text is drawn from glyphs made for its
/// size and stays sharp at any window size. Above a small size, sizes snap to a ladder a few percent apart, so a
/// world label that zooms with the camera reuses a handful of atlases instead of making one per pixel. Falls
/// back to raylib's built-in font if the file is missing.
/// </summary>
internal sealed class UiFontCache : IDisposable
{
    private const int MinSize = 6;
    private const int MaxSize = 160;
    private const int ExactUpTo = 24;
    private const float LadderStep = 1.06f;
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly string _path = Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf");
    private readonly Dictionary<int, Font> _fonts = new();
    private bool _missingReported;

    public Font Get(float pixelSize)
    {
        var size = Snap(pixelSize);
        if (_fonts.TryGetValue(size, out var font)) return font;
        if (!File.Exists(_path))
        {
            if (!_missingReported) Log.Warning($"UI font not found at {_path}; using raylib's built-in font.");
            _missingReported = true;
            return Rl.GetFontDefault();
        }
        font = Rl.LoadFontEx(_path, size, Codepoints, Codepoints.Length);
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[size] = font;
        return font;
    }

    private static int Snap(float pixelSize)
    {
        var size = Math.Clamp(pixelSize, MinSize, MaxSize);
        if (size <= ExactUpTo) return (int)MathF.Round(size);
        var steps = MathF.Round(MathF.Log(size / ExactUpTo) / MathF.Log(LadderStep));
        return Math.Min(MaxSize, (int)MathF.Round(ExactUpTo * MathF.Pow(LadderStep, steps)));
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values) Rl.UnloadFont(font);
        _fonts.Clear();
    }

    /// <summary>Latin-1 plus the few signs our texts use beyond it.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange("€–—‘’“”•…×÷−✓★←→↑↓".Select(c => (int)c));
        return list.ToArray();
    }
}
