using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Engine.Raylib;

/// <summary>
/// One texture for the glyphs of every UI font size and for plain shapes: rectangles, rounded boxes and fans
/// sample its white corner, so text and shapes that follow each other stay in the same draw call, where a texture
/// per size (and the shapes' own) made every change between a label and a panel a call of its own. Glyphs are
/// packed on shelves, each size's glyphs rasterised once; a page that is full opens another. Each font it returns
/// points into a page and is freed with the atlas, never with raylib's own font unloading (which would free the
/// shared texture).
/// </summary>
internal sealed unsafe class UiGlyphAtlas : IDisposable
{
    private const int PageSize = 2048;
    // Transparent space around each glyph, as raylib's own atlases keep, so filtering never reaches a neighbour.
    private const int Padding = 4;
    private const int WhiteBlock = 8;

    private readonly List<Page> _pages = new();
    private readonly List<Font> _fonts = new();

    /// <summary>Where shapes sample plain white: the inside of the first page's white block.</summary>
    public (Texture2D Texture, Rectangle Source)? Shapes =>
        _pages.Count == 0 ? null : (_pages[0].Texture, new Rectangle(2, 2, WhiteBlock - 4, WhiteBlock - 4));

    /// <summary>The font file rasterised at <paramref name="size"/> pixels, its glyphs packed into a page.</summary>
    public Font Add(byte[] fileData, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = fileData)
        fixed (int* points = codepoints)
            glyphs = Rl.LoadFontData(data, fileData.Length, size, points, codepoints.Length, FontType.Default);
        var recs = (Rectangle*)Rl.MemAlloc((uint)(codepoints.Length * sizeof(Rectangle)));
        // A font draws from one texture, so all of a size's glyphs go on one page: a size that does not fit what is
        // left of the current page starts again on a new one (what it placed on the old page is never drawn).
        var page = CurrentPage();
        if (!TryPlaceAll(page, glyphs, codepoints.Length, recs))
        {
            page.Upload();
            page = OpenPage();
            if (!TryPlaceAll(page, glyphs, codepoints.Length, recs))
                throw new InvalidOperationException($"The UI font at {size} pixels does not fit one glyph page.");
        }
        page.Upload();
        var font = new Font
        {
            BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = Padding, Texture = page.Texture, Recs = recs, Glyphs = glyphs,
        };
        _fonts.Add(font);
        return font;
    }

    public void Dispose()
    {
        foreach (var font in _fonts)
        {
            Rl.UnloadFontData(font.Glyphs, font.GlyphCount);
            Rl.MemFree(font.Recs);
        }
        _fonts.Clear();
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
    }

    private static bool TryPlaceAll(Page page, GlyphInfo* glyphs, int count, Rectangle* recs)
    {
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            if (!page.TryPlace(image.Width + 2 * Padding, image.Height + 2 * Padding, out var x, out var y)) return false;
            page.CopyGlyph(image, x + Padding, y + Padding);
            recs[i] = new Rectangle(x + Padding, y + Padding, image.Width, image.Height);
        }
        return true;
    }

    private Page CurrentPage() => _pages.Count == 0 ? OpenPage() : _pages[^1];

    private Page OpenPage()
    {
        var page = new Page(_pages.Count == 0);
        _pages.Add(page);
        return page;
    }

    /// <summary>A page: its pixels in memory and on the GPU, filled shelf by shelf from the top.</summary>
    private sealed class Page : IDisposable
    {
        private readonly Image _image;
        private readonly List<(int Y, int Height, int X)> _shelves = new();
        private int _nextShelfY;
        // Rows written since the last upload.
        private int _dirtyFrom = int.MaxValue;
        private int _dirtyTo;

        public Page(bool holdsWhite)
        {
            // White everywhere, clear where nothing stands: filtering at a glyph's edge fades it, never darkens it.
            _image = Rl.GenImageColor(PageSize, PageSize, new Color(255, 255, 255, 0));
            if (holdsWhite)
            {
                TryPlace(WhiteBlock, WhiteBlock, out var x, out var y);
                for (var row = 0; row < WhiteBlock; row++)
                    for (var column = 0; column < WhiteBlock; column++) Pixels[((y + row) * PageSize + x + column) * 4 + 3] = 255;
            }
            Texture = Rl.LoadTextureFromImage(_image);
            Rl.SetTextureFilter(Texture, TextureFilter.Bilinear);
        }

        public Texture2D Texture { get; }

        private byte* Pixels => (byte*)_image.Data;

        public bool TryPlace(int width, int height, out int x, out int y)
        {
            for (var s = 0; s < _shelves.Count; s++)
            {
                var shelf = _shelves[s];
                // A shelf takes what fits its height without wasting more than half of it.
                if (height > shelf.Height || height < shelf.Height / 2 || shelf.X + width > PageSize) continue;
                (x, y) = (shelf.X, shelf.Y);
                _shelves[s] = shelf with { X = shelf.X + width };
                return true;
            }
            if (_nextShelfY + height > PageSize || width > PageSize)
            {
                (x, y) = (0, 0);
                return false;
            }
            (x, y) = (0, _nextShelfY);
            _shelves.Add((_nextShelfY, height, width));
            _nextShelfY += height;
            return true;
        }

        /// <summary>A grayscale glyph image as white of its coverage.</summary>
        public void CopyGlyph(Image glyph, int x, int y)
        {
            if (glyph.Width <= 0 || glyph.Height <= 0 || glyph.Format != PixelFormat.UncompressedGrayscale) return;
            var source = (byte*)glyph.Data;
            for (var row = 0; row < glyph.Height; row++)
                for (var column = 0; column < glyph.Width; column++)
                    Pixels[((y + row) * PageSize + x + column) * 4 + 3] = source[row * glyph.Width + column];
            _dirtyFrom = Math.Min(_dirtyFrom, y);
            _dirtyTo = Math.Max(_dirtyTo, y + glyph.Height);
        }

        /// <summary>Sends the rows written since the last upload (whole rows lie next to each other in memory).</summary>
        public void Upload()
        {
            if (_dirtyFrom >= _dirtyTo) return;
            Rl.UpdateTextureRec(Texture, new Rectangle(0, _dirtyFrom, PageSize, _dirtyTo - _dirtyFrom), Pixels + (long)_dirtyFrom * PageSize * 4);
            _dirtyFrom = int.MaxValue;
            _dirtyTo = 0;
        }

        public void Dispose()
        {
            Rl.UnloadTexture(Texture);
            Rl.UnloadImage(_image);
        }
    }
}
