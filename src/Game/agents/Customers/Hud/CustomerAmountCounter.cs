using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using R3;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The customers-per-minute counter: the plain number, optionally hidden while it is 0.</summary>
public sealed class CustomerAmountCounter : Behaviour
{
    /// <summary>Shown and hidden with the count, when <see cref="HideWhenNoCustomers"/> is set.</summary>
    [SerializeField] private GameObject? _root;
    /// <summary>Shows the count.</summary>
    [SerializeField] private Label? _amountLabel;
    /// <summary>Whether the counter hides while no customers come.</summary>
    [SerializeField] private bool _hideWhenNoCustomers;

    private ICustomerGeneratorService? _customerGeneratorService;

    public GameObject? Root { get => _root; set => _root = value; }
    public Label? AmountLabel { get => _amountLabel; set => _amountLabel = value; }
    public bool HideWhenNoCustomers { get => _hideWhenNoCustomers; set => _hideWhenNoCustomers = value; }

    public void Construct(ICustomerGeneratorService customerGeneratorService) => _customerGeneratorService = customerGeneratorService;

    protected override void Start() =>
        _customerGeneratorService?.GetCustomersCountPerMinuteProp().Subscribe(Show).RegisterTo(DestroyCancellationToken);

    private void Show(int perMinute)
    {
        if (_hideWhenNoCustomers) _root?.SetActive(perMinute > 0);
        if (_amountLabel is not null) _amountLabel.Text = perMinute.ToString(CultureInfo.InvariantCulture);
    }
}
