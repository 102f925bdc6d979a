using Brindlewick.Engine.Animation;
using static Brindlewick.Saltmere.Ai.Customers.CustomerAnimatorParameters;

namespace Brindlewick.Saltmere.Ai.Customers;

// A pooled customer's animations start its next life as a new copy's would: the animator going off resets its own
// states and parameters, but what this driver holds outlives it.
public sealed partial class CustomerAnimations
{
    private AnimatorCullingMode _ownCullingMode;

    /// <summary>
    /// No state asked for, nothing in hand, no attraction visit under way and no attraction's clips, as a new copy;
    /// the item held is dropped without telling that the consume ended, since the task that waited has ended with the tree.
    /// </summary>
    public void BeginLife()
    {
        _state = -1;
        _cullingStateChanged = false;
        PutAwayConsumeItem();
        _interactIdleDue = double.PositiveInfinity;
        PutAwayInteractItem();
        _interactAnimation = null;
        _interactIdleDuration = 0f;
        if (_animator is not null) _animator.CullingMode = _ownCullingMode;
        if (_controller is null) return;
        _controller[InteractInName] = null;
        _controller[InteractIdleName] = null;
        _controller[InteractOutName] = null;
    }
}
