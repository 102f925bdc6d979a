using Brindlewick.Engine.Objects;
using R3;

namespace Brindlewick.Saltmere.Utils;

/// <summary>Relays its object's enable (true) and disable (false) notifications as a stream.</summary>
public sealed class EnabledStateRelay : Behaviour
{
    private readonly Subject<bool> _changed = new();

    public Observable<bool> Changed => _changed;

    protected override void OnEnable() => _changed.OnNext(true);

    protected override void OnDisable() => _changed.OnNext(false);

    protected override void OnDestroy() => _changed.Dispose();
}
