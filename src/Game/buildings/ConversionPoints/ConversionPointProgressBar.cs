using Brindlewick.Saltmere.Utils;
using System.Globalization;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ads;
using R3;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

/// <summary>The running batch's fill bar and a label of the output the loaded batches will give, shown while working.</summary>
public sealed class ConversionPointProgressBar : Behaviour
{
    private static readonly int IsWorking = Animator.StringToHash("IsWorking");

    [SerializeField] private ConversionPoint? _conversionPoint;
    /// <summary>Shows the bar by its "IsWorking" bool.</summary>
    [SerializeField] private Animator? _workAnimator;
    /// <summary>Its fill amount shows the running batch's progress.</summary>
    [SerializeField] private Image? _fillImage;
    /// <summary>The output still to come.</summary>
    [SerializeField] private Label? _pendingDestinationReserveAmountLabel;

    public ConversionPoint? ConversionPoint { get => _conversionPoint; set => _conversionPoint = value; }
    public Animator? WorkAnimator { get => _workAnimator; set => _workAnimator = value; }
    public Image? FillImage { get => _fillImage; set => _fillImage = value; }
    public Label? PendingDestinationReserveAmountLabel { get => _pendingDestinationReserveAmountLabel; set => _pendingDestinationReserveAmountLabel = value; }

    protected override void Start()
    {
        var point = _conversionPoint ?? throw new InvalidOperationException($"'{GameObject.Name}' shows no conversion point");
        RefreshOnActiveConversionAsync(point, DestroyCancellationToken).Forget();
        point.ConversionProgressAsObservable().Subscribe(p =>
        {
            if (_fillImage is not null) _fillImage.FillAmount = p;
        }).RegisterTo(DestroyCancellationToken);
    }

    // The flag is on from the first loaded batch until the last is used up; the label follows the output meanwhile
    // and keeps its last text while nothing is loaded.
    private async Task RefreshOnActiveConversionAsync(ConversionPoint point, CancellationToken ct)
    {
        var pending = point.GetPendingDestinationReserveAmountsProp();
        try
        {
            while (!ct.IsCancellationRequested)
            {
                _workAnimator?.SetBool(IsWorking, false);
                await pending.Where(v => v > 0).FirstAsTask(ct);
                _workAnimator?.SetBool(IsWorking, true);
                await pending.Where(v =>
                {
                    if (v < 1) return true;
                    if (_pendingDestinationReserveAmountLabel is not null)
                        _pendingDestinationReserveAmountLabel.Text = v.ToString(CultureInfo.InvariantCulture);
                    return false;
                }).FirstAsTask(ct);
            }
        }
        finally
        {
            pending.Dispose();
        }
    }
}
