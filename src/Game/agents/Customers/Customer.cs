using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables.Triggers;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// The root component of a customer on the map: its kind, the product it wants, and the services its tasks
/// use. Customer triggers follow the object carrying it. A customer placed with the arrival fanfare counts for
/// the customers quests when it starts; every customer reports itself when its object goes off.
/// </summary>
public sealed partial class Customer : Behaviour, ICustomer
{
    /// <summary>The customer's visible body; attractions copy it and effects grey it.</summary>
    [SerializeField] private GameObject? _skin;

    private CustomerData? _data;
    private bool _isCreatedOnInit = true;
    private bool _canShowSadPopup = true;
    private BuildingShopService? _buildingShopService;
    private CustomerInteractableService? _customerInteractableService;
    private IMessageBroker? _messages;
    private ProductId? _consumeProductId;
    private CustomerAnimations? _animations;

    /// <summary>The tree variable that tells the customer's tree it arrived with the fanfare.</summary>
    public const string ArrivesWithFanfareVariable = "ArrivesWithFanfare";

    /// <summary>Raised when a customer that was not created on init starts.</summary>
    public event Action? OnUnlock;

    public CustomerData? Data => _data;
    public bool IsCreatedOnInit => _isCreatedOnInit;
    public bool CanShowSadPopup => _canShowSadPopup;
    public ProductId? ConsumeProductId => _consumeProductId;
    public BuildingShopService BuildingShopService => _buildingShopService!;
    public CustomerInteractableService CustomerInteractableService => _customerInteractableService!;
    public IMessageBroker Messages => _messages!;
    public GameObject? Skin { get => _skin; set => _skin = value; }

    /// <summary>The customer's animation driver, found on its object.</summary>
    public CustomerAnimations Animations => _animations ??= GetComponent<CustomerAnimations>()
        ?? throw new InvalidOperationException($"Customer '{GameObject.Name}' has no CustomerAnimations.");

    public void SetConsumeProductId(ProductId? productId) => _consumeProductId = productId;

    // Every Start of the frame runs before the tree's first tick, so its fanfare branch sees the flag.
    protected override void Start() => Arrive();

    protected override void OnDisable() => _messages?.Publish(new CustomerDespawnMessage(this));
}
