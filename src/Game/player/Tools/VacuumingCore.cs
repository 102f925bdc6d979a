using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Interactables;
using Brindlewick.Saltmere.Sounds;
using R3;

namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>
/// The logic of every vacuum: keeps the objects being vacuumed while the vacuum is on and something capable is in
/// reach, drains them on every physics step, keeps the vacuuming flag on a little after the last target has gone,
/// plays the looping sound with the flag and starts and stops each object's vacuuming view.
/// </summary>
public sealed class VacuumingCore : IDisposable
{
    /// <summary>How long the flag stays on after the last target left, in seconds of scaled game time.</summary>
    public const float LingerSeconds = 0.7f;

    private readonly CharacterCapableVacuumablesTrigger _capableVacuumablesTrigger;
    private readonly float _vacuumableHpPerSecond;
    private readonly Sound? _sound;
    private readonly TimeProvider _scaledTime;
    private readonly CompositeDisposable _disposable = new();
    private readonly ReactiveProperty<bool> _isActiveProp = new(true);
    private readonly ReactiveCollection<IVacuumable> _vacuumedVacuumables = new();
    private readonly List<IVacuumable> _updatedVacuumablesBuffer = [];
    private readonly ReactiveProperty<bool> _isVacuumingProp = new(false);
    private readonly ReactiveProperty<Transform?> _vacuumSourceProp = new(null);
    // The capable objects when the request turns, walked from a copy kept for it.
    private readonly List<IVacuumable> _requestedBuffer = [];
    // The linger after the last target has gone, one timer started again at each going rather than a new one.
    private ITimer? _linger;

    public VacuumingCore(CharacterCapableVacuumablesTrigger capableVacuumablesTrigger, float vacuumableHpPerSecond, Sound? sound,
        TimeProvider scaledTime)
    {
        _capableVacuumablesTrigger = capableVacuumablesTrigger;
        _vacuumableHpPerSecond = vacuumableHpPerSecond;
        _sound = sound;
        _scaledTime = scaledTime;
        _disposable.Add(_isActiveProp);
        _disposable.Add(_vacuumedVacuumables);
        _disposable.Add(_isVacuumingProp);
        _disposable.Add(_vacuumSourceProp);
    }

    public ReadOnlyReactiveProperty<bool> IsVacuumingProp => _isVacuumingProp;

    /// <summary>The objects being vacuumed now.</summary>
    public IReadOnlyList<IVacuumable> VacuumedVacuumables => _vacuumedVacuumables;

    public void Run()
    {
        var capable = _capableVacuumablesTrigger.CapableInteractables;
        var capableExist = capable.ObserveCountChanged(notifyCurrentCount: true).Select(count => count > 0).DistinctUntilChanged()
            .ToReadOnlyReactiveProperty(false).AddTo(_disposable);

        _linger = _scaledTime.CreateTimer(static core => ((VacuumingCore)core!)._isVacuumingProp.Value = false, this,
            Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        _disposable.Add(_linger);
        _isActiveProp.CombineLatest(capableExist, (active, exist) => (active, exist))
            .Subscribe(this, static (p, core) => core.FollowRequest(p.active, p.exist))
            .AddTo(_disposable);

        var requested = capableExist.CombineLatest(_isActiveProp, (exist, active) => exist && active).DistinctUntilChanged()
            .ToReadOnlyReactiveProperty(false).AddTo(_disposable);

        requested.Subscribe(isRequested =>
        {
            _requestedBuffer.Clear();
            _requestedBuffer.AddRange(capable);
            foreach (var vacuumable in _requestedBuffer)
            {
                if (isRequested) Join(vacuumable);
                else _vacuumedVacuumables.Remove(vacuumable);
            }
            _requestedBuffer.Clear();
        }).AddTo(_disposable);
        capable.ObserveAdd().Where(_ => requested.CurrentValue).Subscribe(e => Join(e.Value)).AddTo(_disposable);
        // Whatever the request, an object that is no longer capable is no longer vacuumed: the count may already
        // have turned the request off when its removal is told.
        capable.ObserveRemove().Subscribe(e => _vacuumedVacuumables.Remove(e.Value)).AddTo(_disposable);

        _isVacuumingProp.Subscribe(on =>
        {
            if (on) _sound?.Play();
            else _sound?.Stop();
        }).AddTo(_disposable);

        _vacuumedVacuumables.ObserveAdd().Select(e => e.Value).Prepend(_vacuumedVacuumables.ToArray())
            .CombineLatest(_vacuumSourceProp, (vacuumable, source) => (vacuumable, source))
            .Subscribe(p => PlayView(p.vacuumable, p.source))
            .AddTo(_disposable);
        _vacuumedVacuumables.ObserveRemove().Subscribe(e => e.Value.StopVacuumingView()).AddTo(_disposable);
    }

    public void OnUpdate(float deltaTime)
    {
        if (_vacuumSourceProp.Value is not { } source) return;
        // A drain may remove objects from the set at once, so it walks a copy.
        _updatedVacuumablesBuffer.Clear();
        _updatedVacuumablesBuffer.AddRange(_vacuumedVacuumables);
        foreach (var vacuumable in _updatedVacuumablesBuffer) vacuumable.Vacuum(_vacuumableHpPerSecond * deltaTime, source);
    }

    public void SetActive(bool value) => _isActiveProp.Value = value;

    public void SetVacuumSource(Transform? source) => _vacuumSourceProp.Value = source;

    public void Dispose()
    {
        if (_disposable.IsDisposed) return;
        if (_isActiveProp.Value)
        {
            foreach (var vacuumable in _capableVacuumablesTrigger.CapableInteractables.ToArray()) vacuumable.StopVacuumingView();
        }

        _disposable.Dispose();
    }

    // On while active with something in reach; off at once when switched off, and a linger after the last target has
    // gone, which a new target or a switch cancels.
    private void FollowRequest(bool active, bool exist)
    {
        if (!active || exist)
        {
            _linger!.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            _isVacuumingProp.Value = active;
            return;
        }
        _linger!.Change(TimeSpan.FromSeconds(LingerSeconds), Timeout.InfiniteTimeSpan);
    }

    private void Join(IVacuumable vacuumable)
    {
        if (!_vacuumedVacuumables.Contains(vacuumable)) _vacuumedVacuumables.Add(vacuumable);
    }

    // A new mouth restarts the view of the object that joined last, but only while it is still vacuumed: one that
    // left meanwhile was stopped and must stay stopped.
    private void PlayView(IVacuumable vacuumable, Transform? source)
    {
        if (source is null || !_vacuumedVacuumables.Contains(vacuumable)) return;
        vacuumable.StopVacuumingView();
        vacuumable.PlayVacuumingView(source);
    }
}
