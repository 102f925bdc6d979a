using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ai.Customers;

// The stop at the drop point: the passengers get out one by one, then the ride goes on.
public sealed partial class CustomerGeneratorTransport
{
    // A stop comes every interval: its passengers, its free spawn points and its times live in storage kept from
    // stop to stop instead of a new copy, a closure a passenger and a sequence at each. The stop's clock runs in
    // the tween phase, right after the tweens, as the sequence that timed it before did, so each passenger still
    // gets out in the same frame.
    private readonly List<CustomerGeneratorSpawnParameters> _dropping = [];
    private readonly List<Transform> _freePoints = [];
    private CustomerParams? _dropParams;
    private IDisposable? _dropClock;
    private bool _isDropping;
    private int _dropped;
    private float _dropElapsed;
    private float _dropDuration;
    private float _nextDropTime;
    private float _dropInterval;

    // Made with the vehicle, so its first stop adds nothing to the frame loop.
    private void StartDropClock() => _dropClock ??= Context.Loop.Add(FramePhase.Tweens, AdvanceDrops);

    private void StopDropClock()
    {
        _dropClock?.Dispose();
        _dropClock = null;
    }

    private void OnControlPointReached(int index)
    {
        if (index != _customersSpawnPoint || _controller is null) return;
        _controller.Pause();
        // A stop reached again before the last one let everybody out keeps the ones still aboard ahead of the new.
        if (_isDropping) _dropping.RemoveRange(0, _dropped);
        else _dropping.Clear();
        // The list is read now, at the stop: a redistribution before it changes whom the vehicle drops.
        _dropping.AddRange(_customers);
        _freePoints.Clear();
        _freePoints.AddRange(_spawnPoints);
        _dropped = 0;
        _dropElapsed = 0f;
        _nextDropTime = _customersDelay;
        _dropInterval = _customersInterval;
        // Summed as a timeline of a wait, then a drop and a gap for each passenger, sums its length.
        _dropDuration = _customersDelay;
        for (var i = 0; i < _dropping.Count; i++) _dropDuration += _dropInterval;
        _isDropping = true;
    }

    // Read as a timeline is: at each frame's scaled time, every drop due by its position along the stop's length.
    private void AdvanceDrops()
    {
        if (!_isDropping) return;
        _dropElapsed += Context.Time.DeltaTime;
        var at = _dropDuration <= 0f || _dropElapsed >= _dropDuration ? _dropDuration : _dropElapsed / _dropDuration * _dropDuration;
        while (_isDropping && _dropped < _dropping.Count && _nextDropTime <= at)
        {
            var passenger = _dropping[_dropped++];
            _nextDropTime += _dropInterval;
            Drop(passenger);
        }
        if (!_isDropping || _dropped < _dropping.Count || _dropDuration > at) return;
        _isDropping = false;
        _dropping.Clear();
        _controller?.Play();
    }

    private void Drop(CustomerGeneratorSpawnParameters parameters)
    {
        if (_freePoints.Count == 0) return;
        var index = CustomerRandom.Index(Context, _freePoints.Count);
        var point = _freePoints[index];
        _freePoints.RemoveAt(index);
        if (_freePoints.Count == 0) _freePoints.AddRange(_spawnPoints);
        var drop = _dropParams ??= new CustomerParams { Data = parameters.Customer };
        drop.Data = parameters.Customer;
        drop.Position = point.Position;
        drop.Rotation = point.Rotation;
        drop.IsCreatedOnInit = true;
        drop.ConsumeProductId = parameters.ProductId;
        drop.CanShowNegativePopup = true;
        var customer = _customerFactory.Create(drop);
        _messages.Publish(new CustomerSpawnMessage(customer));
        _skinCurrent?.HideCharacter();
    }
}
