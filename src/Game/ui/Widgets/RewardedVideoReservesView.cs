using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Ui;

/// <summary>The button of a video offer of reserves: the kind's icon and the amount a watched video gives.</summary>
public abstract class RewardedVideoReservesView : Component
{
    [SerializeField] private Button? _button;
    [SerializeField] private Image? _reserveIconImage;
    [SerializeField] private Label? _reserveAmountLabel;
    /// <summary>The label's format; its one argument is the amount ("ACR" gives the short form).</summary>
    [SerializeField] private string _reserveAmountLabelFormat = "+{0:ACR}";
    /// <summary>Hidden when the offer is off.</summary>
    [SerializeField] private GameObject? _hideRoot;

    private ReserveKindsData _reserveKindsData = null!;
    private AcronymedPrintCustomFormatter _acronymedPrintCustomFormatter = null!;

    public Button? Button { get => _button; set => _button = value; }
    public Image? ReserveIconImage { get => _reserveIconImage; set => _reserveIconImage = value; }
    public Label? ReserveAmountLabel { get => _reserveAmountLabel; set => _reserveAmountLabel = value; }
    public string ReserveAmountLabelFormat { get => _reserveAmountLabelFormat; set => _reserveAmountLabelFormat = value; }
    public GameObject? HideRoot { get => _hideRoot; set => _hideRoot = value; }

    /// <summary>The icon name of the kind last shown.</summary>
    public string? IconName { get; private set; }

    public void Construct(ReserveKindsData reserveKindsData, AcronymedPrintCustomFormatter acronymedPrintCustomFormatter)
    {
        _reserveKindsData = reserveKindsData;
        _acronymedPrintCustomFormatter = acronymedPrintCustomFormatter;
    }

    public void Init(ReserveKind reserveKind, int amount)
    {
        IconName = _reserveKindsData.IsValidReserveKind(reserveKind) ? _reserveKindsData.GetIcon(reserveKind) : null;
        if (_reserveAmountLabel is not null)
            _reserveAmountLabel.Text = string.Format(_acronymedPrintCustomFormatter, _reserveAmountLabelFormat, amount);
    }

    public void HideImmediately() => _hideRoot?.SetActive(false);

    public Observable<Unit> OnButtonClickAsObservable() =>
        _button?.OnClickAsObservable() ?? Observable.Empty<Unit>();
}
