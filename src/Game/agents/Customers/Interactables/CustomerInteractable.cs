using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// An attraction where customers spend time after shopping: a few places to stand, the clips the customer plays
/// there, and the ticket (a map-area shop's product) it asks for; ticketless attractions take ticketless customers.
/// </summary>
public sealed class CustomerInteractable : Behaviour
{
    /// <summary>The ticket required; none for a ticketless attraction.</summary>
    [SerializeField] private ProductId? _mapAreaTicket;
    /// <summary>The customer's clips, effects and held item here.</summary>
    [SerializeField] private CustomerInteractAnimation _interactAnimation = new();
    /// <summary>Shortest stay, in seconds.</summary>
    [SerializeField] private float _idleDurationMin;
    /// <summary>Longest stay, in seconds.</summary>
    [SerializeField] private float _idleDurationMax;
    /// <summary>Under this distance to its place the customer turns to the place's orientation.</summary>
    [SerializeField] private float _rotateOnDistance = 0.4f;
    /// <summary>Where customers stand.</summary>
    [SerializeField] private List<Transform> _places = [];

    private readonly List<Transform> _occupiedPlaces = [];
    private CustomerInteractableService? _service;

    public ProductId? MapAreaTicket => _mapAreaTicket;
    public CustomerInteractAnimation InteractAnimation => _interactAnimation;
    public float IdleDurationMin => _idleDurationMin;
    public float IdleDurationMax => _idleDurationMax;
    public float RotateOnDistance => _rotateOnDistance;
    public List<Transform> Places => _places;

    public void Configure(ProductId? mapAreaTicket, CustomerInteractAnimation interactAnimation, float idleDurationMin,
        float idleDurationMax, float rotateOnDistance)
    {
        _mapAreaTicket = mapAreaTicket;
        _interactAnimation = interactAnimation;
        _idleDurationMin = idleDurationMin;
        _idleDurationMax = idleDurationMax;
        _rotateOnDistance = rotateOnDistance;
    }

    public void Construct(CustomerInteractableService service) => _service = service;

    protected override void OnEnable() => _service?.Register(this);

    protected override void OnDisable() => _service?.Unregister(this);

    public bool HasFreePlace()
    {
        foreach (var place in _places)
            if (IsFree(place)) return true;
        return false;
    }

    /// <summary>The free place nearest to <paramref name="position"/> (the first of equals), or none.</summary>
    public Transform? GetClosestFreePlace(Vector3 position)
    {
        Transform? best = null;
        var bestDistance = float.PositiveInfinity;
        // Walked by hand, as customers look at every visit; a place listed twice is met twice, and the first kept.
        foreach (var place in _places)
        {
            if (!IsFree(place)) continue;
            var distance = Vector3.Distance(place.Position, position);
            if (distance >= bestDistance) continue;
            best = place;
            bestDistance = distance;
        }
        return best;
    }

    public Transform? OccupyClosestPlace(Vector3 position) => Occupy(GetClosestFreePlace(position));

    /// <summary>A free place drawn at random, now taken, or none.</summary>
    public Transform? OccupyPlace()
    {
        var free = FreePlaces().ToList();
        return free.Count == 0 ? null : Occupy(free[CustomerRandom.Index(Context, free.Count)]);
    }

    public void FreePlace(Transform? place)
    {
        if (place is not null) _occupiedPlaces.Remove(place);
    }

    private IEnumerable<Transform> FreePlaces() => _places.Distinct().Where(IsFree);

    private bool IsFree(Transform place) => !_occupiedPlaces.Contains(place);

    private Transform? Occupy(Transform? place)
    {
        if (place is not null) _occupiedPlaces.Add(place);
        return place;
    }
}
