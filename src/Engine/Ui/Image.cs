using Brindlewick.Engine.Objects;
namespace Brindlewick.Engine.Ui;

/// <summary>
/// A coloured shape or a sprite tinted by <see cref="Graphic.Color"/>, optionally showing only the part given
/// by <see cref="FillAmount"/> (progress bars, radial timers).
/// </summary>
public sealed class Image : Graphic
{
    [SerializeField] private float _fillAmount = 1f;

    /// <summary>Drawn stretched over the rectangle; none draws the plain shape.</summary>
    [field: SerializeField] public Sprite? Sprite { get; set; }

    [field: SerializeField] public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius in canvas units for <see cref="ImageShape.RoundedRectangle"/>.</summary>
    [field: SerializeField] public float CornerRadius { get; set; } = 8f;

    [field: SerializeField] public ImageFillMethod FillMethod { get; set; } = ImageFillMethod.None;

    [field: SerializeField] public int FillOrigin { get; set; }

    /// <summary>Radial fill direction seen on screen.</summary>
    [field: SerializeField] public bool FillClockwise { get; set; } = true;

    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The part of the local rectangle a horizontal or vertical fill shows (the whole rectangle otherwise).</summary>
    public Rect FilledRect()
    {
        var rect = RectTransform.Rect;
        return FillMethod switch
        {
            ImageFillMethod.Horizontal when FillOrigin == 1 => rect with { X = rect.XMax - rect.Width * _fillAmount, Width = rect.Width * _fillAmount },
            ImageFillMethod.Horizontal => rect with { Width = rect.Width * _fillAmount },
            ImageFillMethod.Vertical when FillOrigin == 1 => rect with { Y = rect.YMax - rect.Height * _fillAmount, Height = rect.Height * _fillAmount },
            ImageFillMethod.Vertical => rect with { Height = rect.Height * _fillAmount },
            _ => rect,
        };
    }
}
