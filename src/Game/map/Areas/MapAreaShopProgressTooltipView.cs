using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>
/// The progress bar of an incomplete area on its shop: a fill and a whole percent, rounded up so that any
/// progress shows at least 1 and only a complete area shows 100. The label's text as built is the format ({0}).
/// </summary>
public sealed class MapAreaShopProgressTooltipView : Behaviour
{
    /// <summary>The fill image.</summary>
    [SerializeField] private Image? _progressImage;
    /// <summary>The percent label; its text as built is the format.</summary>
    [SerializeField] private Label? _progressLabel;

    private string? _format;

    public Image? ProgressImage { get => _progressImage; set => _progressImage = value; }
    public Label? ProgressLabel { get => _progressLabel; set => _progressLabel = value; }

    public void SetProgress(float ratio)
    {
        if (_progressLabel is not null)
        {
            _format ??= _progressLabel.Text;
            _progressLabel.Text = string.Format(CultureInfo.InvariantCulture, _format, (int)MathF.Ceiling(ratio * 100f));
        }
        if (_progressImage is not null) _progressImage.FillAmount = ratio;
    }
}
