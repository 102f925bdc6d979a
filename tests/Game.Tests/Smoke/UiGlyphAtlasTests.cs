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

        var textures = Sizes.Select(size => fonts.Get(size).Texture.Id).Distinct().ToList();

        Assert.Single(textures);
        Assert.Equal(textures[0], fonts.Shapes!.Value.Texture.Id);
        foreach (var size in Sizes)
        {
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
}
