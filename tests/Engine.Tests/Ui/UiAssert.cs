using Brindlewick.Engine.Ui;

namespace Brindlewick.Engine.Tests.Ui;

public static class UiAssert
{
    /// <summary>Equal to a twentieth of a pixel (or canvas unit).</summary>
    public static void Near(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 0.05f);
        Assert.Equal(expected.Y, actual.Y, 0.05f);
        Assert.Equal(expected.Width, actual.Width, 0.05f);
        Assert.Equal(expected.Height, actual.Height, 0.05f);
    }
}
