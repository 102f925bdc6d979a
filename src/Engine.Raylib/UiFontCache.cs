using Brindlewick.Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// The bundled UI font, rasterised once per pixel size it is drawn at, so text is drawn from glyphs made for its
/// size and stays sharp at any window size. Above a small size, sizes snap to a ladder a few percent apart, so a
/// world label that zooms with the camera reuses a handful of atlases instead of making one per pixel. Falls
/// back to raylib's built-in font if the file is missing. Every size's glyphs share one texture with the shapes'
/// white (<see cref="UiGlyphAtlas"/>).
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
    private readonly UiGlyphAtlas _atlas = new();
    private byte[]? _file;
    private bool _missingReported;

    /// <summary>Where plain shapes drawn among the text sample white, in the glyphs' own texture; null before any text.</summary>
    public (Texture2D Texture, Rectangle Source)? Shapes => _atlas.Shapes;

    public Font Get(float pixelSize)
    {
        var size = Snap(pixelSize);
        if (_fonts.TryGetValue(size, out var font)) return font;
        if (_file is null && !TryReadFile()) return Rl.GetFontDefault();
        font = _atlas.Add(_file!, size, Codepoints);
        _fonts[size] = font;
        return font;
    }

    // The file is read once; every size is rasterised from it.
    private bool TryReadFile()
    {
        if (File.Exists(_path))
        {
            _file = File.ReadAllBytes(_path);
            return true;
        }
        if (!_missingReported) Log.Warning($"UI font not found at {_path}; using raylib's built-in font.");
        _missingReported = true;
        return false;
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
        _atlas.Dispose();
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
