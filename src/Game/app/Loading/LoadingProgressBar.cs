using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Loading;

/// <summary>
/// The loading scene's bar: a filled image and a percentage label. The fill only ever grows, from fake steps up
/// to their limit and from the real load progress; the label shows the whole percentage, rounded down.
/// </summary>
public sealed class LoadingProgressBar : Component
{
    private string _progressLabelFormat = "";

    /// <summary>The image whose fill amount (0 to 1) is the bar.</summary>
    [field: SerializeField] public Image? FillImage { get; set; }

    /// <summary>The label; its text at creation is the format, with {0} for the whole percentage.</summary>
    [field: SerializeField] public Label? ProgressLabel { get; set; }

    /// <summary>The fake steps' interval, size and limit.</summary>
    [field: SerializeField] public LoadingProgressBarParameters Parameters { get; set; } = new();

    /// <summary>The bar's current fill, 0 to 1.</summary>
    public float Fill => FillImage!.FillAmount;

    protected override void Awake()
    {
        _progressLabelFormat = ProgressLabel!.Text;
        FillImage!.FillAmount = 0f;
        SetProgress(0f);
    }

    /// <summary>Starts the fake steps; they end when the bar is destroyed with its scene.</summary>
    public void Initialize() => RunFakeProgressAsync(DestroyCancellationToken).Forget();

    /// <summary>Raises the fill to <paramref name="ratio"/> and rewrites the label; a lower ratio changes nothing.</summary>
    public void SetProgress(float ratio)
    {
        if (ratio < Fill) return;
        FillImage!.FillAmount = ratio;
        ProgressLabel!.Text = string.Format(_progressLabelFormat, (int)MathF.Floor(ratio * 100f));
    }

    private async Task RunFakeProgressAsync(CancellationToken cancellationToken)
    {
        while (true)
        {
            await Frames.Delay(Parameters.FakeProgressInterval, TimeKind.Scaled, cancellationToken);
            SetProgress(Math.Min(Math.Max(Fill + Parameters.FakeProgressStep, 0f), Parameters.FakeProgressLimit));
        }
    }
}
