using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>What a customer plays at one attraction: its three clips, the effects around them and the held item.</summary>
[Serializable]
public sealed class CustomerInteractAnimation
{
    /// <summary>Clip of stepping in.</summary>
    [SerializeField] private AnimationClip? _in;
    /// <summary>Clip of the stay.</summary>
    [SerializeField] private AnimationClip? _idle;
    /// <summary>Clip of stepping out.</summary>
    [SerializeField] private AnimationClip? _out;
    /// <summary>Pooled effect when the customer steps in; may be none.</summary>
    [SerializeField] private VfxPoolableObject? _inVfx;
    /// <summary>Pooled effect when the customer steps out; may be none.</summary>
    [SerializeField] private VfxPoolableObject? _outVfx;
    /// <summary>Object put in the customer's hand during the stay; may be none.</summary>
    [SerializeField] private GameObject? _item;

    public CustomerInteractAnimation() { }

    public CustomerInteractAnimation(AnimationClip? inClip, AnimationClip? idle, AnimationClip? outClip,
        VfxPoolableObject? inVfx = null, VfxPoolableObject? outVfx = null, GameObject? item = null)
    {
        _in = inClip;
        _idle = idle;
        _out = outClip;
        _inVfx = inVfx;
        _outVfx = outVfx;
        _item = item;
    }

    public AnimationClip? In => _in;
    public AnimationClip? Idle => _idle;
    public AnimationClip? Out => _out;
    public VfxPoolableObject? InVfx => _inVfx;
    public VfxPoolableObject? OutVfx => _outVfx;
    public GameObject? Item => _item;
}
