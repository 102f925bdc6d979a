/*
 * Stands in for something the vacuum can drain, without a scene or physics. A test switches
 * Capable, lets the vacuum act, then reads the recorded drains and whether the view is playing.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Interactables;
using R3;

namespace Brindlewick.Saltmere.Tests.Buildings.Harvest;

/// <summary>A vacuumable that records what the vacuum asks of it.</summary>
internal sealed class FakeVacuumable : IVacuumable
{
    private readonly Subject<IVacuumable> _disabled = new();

    public ReactiveProperty<bool> Capable { get; } = new(true);

    public List<float> Drains { get; } = [];

    public bool IsViewPlaying { get; private set; }

    public ReadOnlyReactiveProperty<bool> IsVacuumCapableProp() => Capable;

    public Observable<IVacuumable> ObserveDisabled() => _disabled;

    public void Vacuum(float deltaHp, Transform vacuumSource) => Drains.Add(deltaHp);

    public void PlayVacuumingView(Transform vacuumSource)
    {
        // Enforces strict pairing: a second play needs a stop before it, while a stop without a
        // play is accepted.
        if (IsViewPlaying) throw new InvalidOperationException("Played twice without a stop.");
        IsViewPlaying = true;
    }

    public void StopVacuumingView() => IsViewPlaying = false;
}
