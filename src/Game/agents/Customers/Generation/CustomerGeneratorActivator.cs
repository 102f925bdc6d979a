using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>Switches the customer generation on (or off) when it wakes, and back when it is destroyed.</summary>
public sealed class CustomerGeneratorActivator : Behaviour
{
    /// <summary>Whether this object turns the generation on.</summary>
    [SerializeField] private bool _activate = true;

    private ICustomerGeneratorService? _service;

    public bool Activate { get => _activate; set => _activate = value; }

    public void Construct(ICustomerGeneratorService service) => _service = service;

    protected override void Awake() => _service?.SetActive(_activate);

    protected override void OnDestroy() => _service?.SetActive(!_activate);
}
