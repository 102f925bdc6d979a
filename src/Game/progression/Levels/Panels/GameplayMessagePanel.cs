using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Levels.Panels;

/// <summary>A hint on the gameplay screen; hiding plays its hide animation, whose last event destroys it.</summary>
public sealed class GameplayMessagePanel : Behaviour
{
    private static readonly int HideTrigger = Animator.StringToHash("Hide");

    /// <summary>Trigger "Hide"; the hide animation ends with an event calling <see cref="Animator_Internal_OnHidden"/>.</summary>
    [SerializeField] private Animator? _animator;

    private TaskCompletionSource _hiddenTcs = new();

    public Animator? Animator { get => _animator; set => _animator = value; }

    protected override void Awake() => _hiddenTcs = new TaskCompletionSource();

    /// <summary>Plays the hide animation; the wait ends once it has ended and the panel is gone, or is abandoned on cancellation.</summary>
    public Task HideAndDestroyAsync(CancellationToken ct)
    {
        _animator?.SetTrigger(HideTrigger);
        return _hiddenTcs.Task.WaitAsync(ct);
    }

    /// <summary>Called by the hide animation's last event.</summary>
    public void Animator_Internal_OnHidden()
    {
        _hiddenTcs.TrySetResult();
        GameObject.Destroy();
    }

    // A panel that goes with its scene instead of its animation lets its waiters go.
    protected override void OnDestroy() => _hiddenTcs.TrySetCanceled();

    /// <summary>Makes a panel from a template under the gameplay panels root.</summary>
    public sealed class Factory : PlaceholderFactory<GameplayMessagePanel, GameplayMessagePanel>;
}
