/*
 * Formats the paid and target amounts of a drone's price into the tooltip's text and times its
 * closing animation. Construct has to supply the icon data and the formatter before Init, which
 * looks up the icon name, keeps the target and writes the first text. Later updates pass just the
 * paid amount, because SetConsumedReserveAmount takes the target from the field that Init filled.
 */
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.Drones;

/// <summary>The pay-in spot's tooltip: the price kind's icon and "paid/target", with a completion flourish.</summary>
public sealed class ShopDroneReservesConsumerTooltipView : Behaviour
{
    private static readonly int Complete = Animator.StringToHash("Complete");
    private const float CompletionSeconds = 1.3f;

    [SerializeField] private Image? _reserveIconImage;
    [SerializeField] private Label? _reserveAmountLabel;
    /// <summary>Its arguments are the paid and the target amount.</summary>
    [SerializeField] private string _reserveAmountLabelFormat = "{0:ACR}/{1:ACR}";
    /// <summary>Answers "Complete".</summary>
    [SerializeField] private Animator? _animator;

    private ReserveKindsData _reserveKindsData = null!;
    private AcronymedPrintCustomFormatter _acronymedPrintCustomFormatter = null!;
    private int _targetReserveAmount;

    public Image? ReserveIconImage { get => _reserveIconImage; set => _reserveIconImage = value; }
    public Label? ReserveAmountLabel { get => _reserveAmountLabel; set => _reserveAmountLabel = value; }
    public string ReserveAmountLabelFormat { get => _reserveAmountLabelFormat; set => _reserveAmountLabelFormat = value; }
    public Animator? Animator { get => _animator; set => _animator = value; }

    /// <summary>The icon name of the price's kind.</summary>
    public string? IconName { get; private set; }

    public void Construct(ReserveKindsData reserveKindsData, AcronymedPrintCustomFormatter acronymedPrintCustomFormatter)
    {
        _reserveKindsData = reserveKindsData;
        _acronymedPrintCustomFormatter = acronymedPrintCustomFormatter;
    }

    public void Init(ReserveKind reserveKind, int consumedAmount, int targetAmount)
    {
        IconName = _reserveKindsData.GetIcon(reserveKind);
        // Stored before the text is written, since the next call reads it; the other way round the
        // first text would show the old target, 0 on a new view.
        _targetReserveAmount = targetAmount;
        SetConsumedReserveAmount(consumedAmount);
    }

    public void SetConsumedReserveAmount(int consumedAmount)
    {
        if (_reserveAmountLabel is not null)
            _reserveAmountLabel.Text = string.Format(_acronymedPrintCustomFormatter, _reserveAmountLabelFormat, consumedAmount, _targetReserveAmount);
    }

    public async Task RunCompletionAnimationAsync(CancellationToken ct)
    {
        _animator?.SetTrigger(Complete);
        // The wait is a fixed 1.3 s of scaled time, run even without an animator. It does not ask
        // the animator whether the clip is over, so a change to the clip's length needs
        // CompletionSeconds changed with it.
        await Frames.Delay(CompletionSeconds, TimeKind.Scaled, ct);
    }
}
