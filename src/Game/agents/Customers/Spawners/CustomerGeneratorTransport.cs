using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Splines;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// A vehicle bringing customers: it rides its path from the start, stops at its drop point, lets its passengers
/// out one by one at random spawn points (each point once before any is used again), rides on to the end of its
/// path and disappears. Started again while riding, it begins again at the start of its path.
/// </summary>
public sealed partial class CustomerGeneratorTransport : Behaviour
{
    /// <summary>Where passengers appear.</summary>
    [SerializeField] private List<Transform> _spawnPoints = [];
    /// <summary>The vehicle's looks, by spawner level.</summary>
    [SerializeField] private List<CustomerGeneratorTransportSkin> _skins = [];
    /// <summary>Moves the vehicle along its path.</summary>
    [SerializeField] private SplineFollower? _controller;
    /// <summary>The path's control point where the vehicle stops to drop.</summary>
    [SerializeField] private int _customersSpawnPoint;

    private CustomerFactory _customerFactory = null!;
    private IMessageBroker _messages = null!;
    private CustomerGeneratorTransportSkin? _skinCurrent;
    private List<CustomerGeneratorSpawnParameters> _customers = [];
    private float _customersDelay;
    private float _customersInterval;
    private float _timeUntilArrival;
    // Made once: the vehicle is switched on for every ride and off at its end.
    private Action<int>? _onControlPointReached;
    private Action? _onEndReached;

    /// <summary>Seconds of riding from the start of the path to the drop point.</summary>
    public float TimeUntilArrival => _timeUntilArrival;

    public List<Transform> SpawnPoints => _spawnPoints;
    public List<CustomerGeneratorTransportSkin> Skins => _skins;
    public CustomerGeneratorTransportSkin? CurrentSkin => _skinCurrent;
    public SplineFollower? Controller => _controller;

    public void Configure(SplineFollower controller, int customersSpawnPoint)
    {
        _controller = controller;
        _customersSpawnPoint = customersSpawnPoint;
    }

    public void Construct(CustomerFactory customerFactory, IMessageBroker messages)
    {
        _customerFactory = customerFactory;
        _messages = messages;
    }

    protected override void Awake()
    {
        if (_controller is not null) _controller.Position = 0f;
        StartDropClock();
    }

    protected override void OnEnable()
    {
        if (_controller is null) return;
        _controller.ControlPointReached += _onControlPointReached ??= OnControlPointReached;
        _controller.EndReached += _onEndReached ??= OnEndReached;
        var path = _controller.Path;
        var distance = path is null ? 0f : Math.Clamp(path.GetPointDistance(_customersSpawnPoint), 0f, path.Length);
        _timeUntilArrival = _controller.Speed > 0f ? distance / _controller.Speed : 0f;
    }

    protected override void OnDisable()
    {
        if (_controller is null) return;
        _controller.ControlPointReached -= _onControlPointReached;
        _controller.EndReached -= _onEndReached;
    }

    protected override void OnDestroy() => StopDropClock();

    /// <summary>Starts the ride with these passengers, the wait before the first drop, the gap between drops and the look for this level.</summary>
    public void Spawn(List<CustomerGeneratorSpawnParameters> customers, float delay, float interval, int level)
    {
        _customers = customers;
        _customersDelay = delay;
        _customersInterval = interval;
        SetSkin(level);
        SetRiding(true);
        if (_controller is null) return;
        _controller.Position = 0f;
        _controller.Play();
        _messages.Publish(new CustomerTransportSpawnMessage(this));
    }

    private void SetSkin(int level)
    {
        if (_skins.Count == 0) return;
        var index = Math.Clamp(level, 0, _skins.Count - 1);
        foreach (var skin in _skins) skin.GameObject.SetActive(false);
        _skinCurrent = _skins[index];
        _skinCurrent.GameObject.SetActive(true);
        _skinCurrent.ResetCharacters();
    }

    private void SetRiding(bool riding)
    {
        GameObject.SetActive(riding);
        if (_controller is null) return;
        _controller.Enabled = riding;
        if (_controller.Path is { } path) path.Enabled = riding;
    }

    private void OnEndReached()
    {
        SetRiding(false);
        _controller?.Pause();
        _messages.Publish(new CustomerTransportDespawnMessage(this));
    }
}
