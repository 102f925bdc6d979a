namespace Brindlewick.Engine.Objects;

/// <summary>A component that can be switched off: a disabled behaviour gets no per-frame hooks.</summary>
public abstract class Behaviour : Component
{
    [SerializeField] private bool _enabled = true;

    /// <summary>Switching runs <c>OnEnable</c>/<c>OnDisable</c> at once when the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal override bool IsEnabledSelf => _enabled;
}
