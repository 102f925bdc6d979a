using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Ui.Screens;

/// <summary>
/// A tutorial text on the gameplay screen. It shows its text as soon as it is made; hiding plays the hide animation,
/// whose last event destroys the panel and completes the hide.
/// </summary>
public sealed class TutorialMessagePanel : Behaviour
{
    private static readonly int HideTrigger = Animator.StringToHash("Hide");

    /// <summary>Shows the message.</summary>
    [SerializeField] private Label? _label;
    /// <summary>Trigger "Hide"; the hide animation ends with an event calling <see cref="Animator_Internal_OnHidden"/>.</summary>
    [SerializeField] private Animator? _animator;

    private TaskCompletionSource _hiddenTcs = new();

    public Label? Label { get => _label; set => _label = value; }
    public Animator? Animator { get => _animator; set => _animator = value; }

    public string Text => _label?.Text ?? "";

    public void Construct(string text)
    {
        if (_label is not null) _label.Text = text;
        _hiddenTcs = new TaskCompletionSource();
    }

    /// <summary>Plays the hide animation; completes once it has ended and the panel is destroyed.</summary>
    public Task HideAndDestroyAsync(CancellationToken ct)
    {
        if (ct.IsCancellationRequested) return Task.FromCanceled(ct);
        _animator?.SetTrigger(HideTrigger);
        var hidden = _hiddenTcs.Task;
        if (hidden.IsCompleted || !ct.CanBeCanceled) return hidden;

        var result = new TaskCompletionSource();
        var registration = ct.Register(() => result.TrySetCanceled(ct));
        hidden.ContinueWith(_ =>
        {
            registration.Dispose();
            result.TrySetResult();
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return result.Task;
    }

    /// <summary>
    /// Awaits <paramref name="wait"/> (the panel's time on the screen); when it is cancelled the panel hides all the same
    /// before the cancellation goes on: the panel hangs under the screen's root, not on whoever showed it, and would
    /// otherwise stay for good.
    /// </summary>
    public async Task StayWhileAsync(Task wait)
    {
        try
        {
            await wait;
        }
        catch (OperationCanceledException)
        {
            HideAndDestroyAsync(CancellationToken.None).Forget();
            throw;
        }
    }

    /// <summary>Called by the hide animation's last event.</summary>
    public void Animator_Internal_OnHidden()
    {
        _hiddenTcs.TrySetResult();
        GameObject.Destroy();
    }

    // A panel that goes with its scene instead of its animation lets its waiters go rather than hold them forever.
    protected override void OnDestroy() => _hiddenTcs.TrySetCanceled();

    /// <summary>Makes a panel with a text under the tutorial panels root; no template means the default panel.</summary>
    public sealed class Factory : PlaceholderFactory<GameObject?, string, TutorialMessagePanel>;
}
