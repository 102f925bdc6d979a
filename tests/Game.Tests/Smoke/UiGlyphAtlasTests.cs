/*
 * Checks the font cache against a real window, because fonts become textures only once a graphics
 * context exists. One test asks for a few sizes and compares their texture and text measurements
 * with fonts loaded separately; the other asks for enough sizes to need several textures and reads
 * those back to look for each glyph's pixels. Both open the window before creating the cache, and
 * since using variables are disposed in reverse, the cache goes before the window.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Raylib;
using Rl = Raylib_cs.Raylib;

namespace Brindlewick.Saltmere.Tests.Smoke;

/// <summary>The UI's fonts and shapes in one texture, in this process's own window under the display.</summary>
[Trait("Category", "Smoke")]
[Collection(InProcessWindow.Name)]
public sealed class UiGlyphAtlasTests
{
    private static readonly int[] Sizes = [9, 16, 30, 73];

    [SkippableFact]
    public void Every_font_size_and_the_shapes_white_come_from_one_texture_with_the_metrics_of_a_font_of_their_own()
    {
        DesktopProgram.SkipWithoutDisplay();
        var host = new RealtimeHost();
        using var window = new RaylibHost(host, new WindowOptions { Width = 320, Height = 180, Resizable = false });
        using var fonts = new UiFontCache();

        // Fonts sharing a texture report the same id, so a single distinct id means all these
        // sizes share one.
        var textures = Sizes.Select(size => fonts.Get(size).Texture.Id).Distinct().ToList();

        Assert.Single(textures);
        Assert.Equal(textures[0], fonts.Shapes!.Value.Texture.Id);
        foreach (var size in Sizes)
        {
            // A separate font at the same size is the yardstick; the measured widths and heights
            // must match it exactly, with no tolerance.
            var own = Rl.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf"), size, null, 0);
            try
            {
                Assert.Equal(Rl.MeasureTextEx(own, "Harbour 12, quay", size, 0f), Rl.MeasureTextEx(fonts.Get(size), "Harbour 12, quay", size, 0f));
            }
            finally
            {
                Rl.UnloadFont(own);
            }
        }
        host.Shutdown();
    }

    // Sizes fill a page and open the next; a size that starts on a full page must draw every glyph from the page it
    // was packed on, or its text shows blank where its first glyphs went.
    [SkippableFact]
    public unsafe void Every_glyph_of_every_size_is_on_the_texture_its_font_draws_from()
    {
        DesktopProgram.SkipWithoutDisplay();
        var host = new RealtimeHost();
        using var window = new RaylibHost(host, new WindowOptions { Width = 320, Height = 180, Resizable = false });
        using var fonts = new UiFontCache();

        // Asks for sizes 6 to 160 in rising order; requests answered with the same base size are
        // kept once.
        var all = Enumerable.Range(6, 155).Select(size => fonts.Get(size)).DistinctBy(font => font.BaseSize).ToList();

        // Without a second texture the change of page would go untested, and the checks below
        // would prove little.
        Assert.True(all.Select(font => font.Texture.Id).Distinct().Count() > 1, "The sizes never filled a page.");
        foreach (var group in all.GroupBy(font => font.Texture.Id))
        {
            // Copied back from the graphics card once per texture, then shared by the fonts in the
            // group.
            var image = Rl.LoadImageFromTexture(group.First().Texture);
            var pixels = Rl.LoadImageColors(image);
            try
            {
                foreach (var font in group)
                    for (var i = 0; i < font.GlyphCount; i++)
                    {
                        var glyph = font.Glyphs[i].Image;
                        var rec = font.Recs[i];
                        // A glyph with no ink of its own, such as a space, is rightly blank on the
                        // texture too.
                        if (!HasInk((byte*)glyph.Data, glyph.Width * glyph.Height)) continue;
                        var ink = false;
                        for (var y = (int)rec.Y; y < (int)(rec.Y + rec.Height) && !ink; y++)
                            for (var x = (int)rec.X; x < (int)(rec.X + rec.Width) && !ink; x++)
                                ink = pixels[y * image.Width + x].A > 0;
                        // One pixel with any alpha inside the glyph's rectangle is enough; its
                        // shape is not compared.
                        Assert.True(ink, $"Glyph {font.Glyphs[i].Value} of size {font.BaseSize} is blank on its font's texture.");
                    }
            }
            finally
            {
                Rl.UnloadImageColors(pixels);
                Rl.UnloadImage(image);
            }
        }
        host.Shutdown();
    }

    /// <summary>
    /// A count of zero returns false without touching the pointer, so empty glyph images are
    /// skipped.
    /// </summary>
    private static unsafe bool HasInk(byte* data, int count)
    {
        for (var i = 0; i < count; i++)
            if (data[i] > 0) return true;
        return false;
    }
}
