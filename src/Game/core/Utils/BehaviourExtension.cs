using Brindlewick.Engine.Objects;
using R3;

namespace Brindlewick.Saltmere.Utils;

/// <summary>A component's enabled state as a reactive flag.</summary>
public static class BehaviourExtension
{
    /// <summary>
    /// Starts with whether the component is active and enabled now, then follows the enable and disable
    /// notifications of its object, relayed by a small component added there on first use.
    /// </summary>
    public static ReadOnlyReactiveProperty<bool> CreateEnabledStateProp(this Behaviour component)
    {
        var relay = component.GetComponent<EnabledStateRelay>() ?? component.GameObject.AddComponent<EnabledStateRelay>();
        var prop = new ReactiveProperty<bool>(component.IsActiveAndEnabled);
        relay.Changed.Subscribe(prop, static (enabled, p) => p.Value = enabled).RegisterTo(component.DestroyCancellationToken);
        return prop;
    }
}
