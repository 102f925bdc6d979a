using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using R3;

namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>The colliders entering this object's trigger volume, as a stream.</summary>
public sealed class TriggerEnterStream : Component
{
    private readonly Subject<Collider> _entered = new();

    public Observable<Collider> Entered => _entered;

    protected override void OnTriggerEnter(Collider other) => _entered.OnNext(other);

    protected override void OnDestroy() => _entered.Dispose();
}
