/*
 * Queues a wave of customers on a tween sequence and lets a factory create them one at a time.
 * Awake gathers the spawn points, and Construct has to supply the factory, data and shop service
 * before Spawn runs. Spawn picks every point and product at the moment of the call, while Create
 * runs later from the sequence's callbacks. The sequence carries this object as its id, which is
 * how OnDestroy stops customers that are still waiting.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// Makes customers appear on the spot inside a shop, one after another at its spawn points in turn, each wanting
/// the product of the next open shop in priority order.
/// </summary>
public sealed class CustomerSpawner : Behaviour, ICustomerSpawner
{
    /// <summary>Its direct children are the spawn points.</summary>
    [SerializeField] private Transform? _root;

    private CustomerFactory _factory = null!;
    private CustomersData _data = null!;
    private ICustomerGeneratorService _customerGeneratorService = null!;
    private readonly List<Transform> _points = new(50);

    public Transform? Root { get => _root; set => _root = value; }

    public void Construct(CustomerFactory factory, CustomersData data, ICustomerGeneratorService customerGeneratorService)
    {
        _factory = factory;
        _data = data;
        _customerGeneratorService = customerGeneratorService;
    }

    protected override void Awake()
    {
        _points.Clear();
        if (_root is not null) _points.AddRange(_root.Children);
        // A missing root and a root without children both end here, because Spawn dequeues a point
        // for each customer and an empty queue would throw there.
        if (_points.Count == 0) throw new InvalidOperationException("No spawn points");
    }

    protected override void OnDestroy() => Context.Tweens.Kill(this);

    public void Spawn(CustomerSpawnerParameters parameters, int amount)
    {
        // Both queues are fresh copies, so each call starts again at the first point and the first
        // shop.
        var points = new Queue<Transform>(_points);
        var shops = new Queue<BuildingShopState>(_customerGeneratorService.GetShopsByPriority());
        var kind = parameters.CustomerId is null ? null : _data.GetCustomerData(parameters.CustomerId);
        // With a delay of 2 and an interval of 0.5, customers come at 2, 2.5 and 3.
        var sequence = Context.Tweens.Sequence().SetId(this).AppendInterval(parameters.Delay);
        for (var i = 0; i < amount; i++)
        {
            // Putting the point back at the end makes a ring: three points serve five customers as
            // 0, 1, 2, 0, 1.
            var point = points.Dequeue();
            points.Enqueue(point);
            ProductId? product = null;
            // Without shops the product stays null and the customer is still created.
            if (shops.Count > 0)
            {
                var shop = shops.Dequeue();
                shops.Enqueue(shop);
                product = shop.ProductId;
            }
            // Point and product are declared inside the loop, so each callback keeps its own pair.
            sequence.AppendCallback(() => Create(kind, point, product, parameters)).AppendInterval(parameters.Interval);
        }
    }

    private void Create(CustomerData? kind, Transform point, ProductId? product, CustomerSpawnerParameters parameters)
    {
        // A wave without a customer id still runs its sequence but creates nobody.
        if (kind is null) return;
        _factory.Create(new CustomerParams
        {
            Data = kind,
            Position = point.Position,
            Rotation = point.Rotation,
            ConsumeProductId = product,
            IsCreatedOnInit = !parameters.PlayUnlockAnimation,
            CanShowNegativePopup = parameters.CanShowSadPopup,
        });
    }
}
