using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Engine.Tweens;

public sealed partial class TweenManager
{
    /// <summary>Fades a canvas group (and so everything under it).</summary>
    public Tweener<float> Fade(CanvasGroup group, float endAlpha, float duration) =>
        To(() => group.Alpha, a => group.Alpha = a, endAlpha, duration).SetTarget(group);

    /// <summary>Fades a graphic's colour alpha.</summary>
    public Tweener<float> Fade(Graphic graphic, float endAlpha, float duration) =>
        To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), endAlpha, duration).SetTarget(graphic);

    public Tweener<Color> Color(Graphic graphic, Color end, float duration) =>
        To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    /// <summary>Fills or empties a filled image (progress bars, radial timers).</summary>
    public Tweener<float> Fill(Image image, float endFill, float duration) =>
        To(() => image.FillAmount, f => image.FillAmount = f, endFill, duration).SetTarget(image);
}
