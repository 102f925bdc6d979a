using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Boosters.Ui;

/// <summary>A stand's cooldown over it: a bar filling up, and a ready mark once it is full.</summary>
public sealed class BoosterPurchaseProgressTooltip : Behaviour
{
    /// <summary>Shown once the progress is full.</summary>
    [SerializeField] private GameObject? _iconReady;
    /// <summary>Filled by the progress.</summary>
    [SerializeField] private Image? _progressBar;

    public GameObject? IconReady { get => _iconReady; set => _iconReady = value; }
    public Image? ProgressBar { get => _progressBar; set => _progressBar = value; }

    public void SetProgress(float value)
    {
        _iconReady?.SetActive(value >= 1f);
        if (_progressBar is not null) _progressBar.FillAmount = value;
    }
}
