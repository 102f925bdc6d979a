namespace Brindlewick.Saltmere.Player.Cameras;

/// <summary>Waits for the next focus or finish of a camera target; a cancelled wait lets go of the event.</summary>
public static class CameraTargetWaits
{
    /// <summary>Completes at the target's next <see cref="CameraTarget.Focused"/>; subscribe before requesting the camera.</summary>
    public static Task NextFocusedAsync(this CameraTarget target, CancellationToken ct) =>
        FirstEventAsync(handler => target.Focused += handler, handler => target.Focused -= handler, ct);

    /// <summary>Completes at the target's next <see cref="CameraTarget.Finished"/>.</summary>
    public static Task NextFinishedAsync(this CameraTarget target, CancellationToken ct) =>
        FirstEventAsync(handler => target.Finished += handler, handler => target.Finished -= handler, ct);

    private static Task FirstEventAsync(Action<Action> subscribe, Action<Action> unsubscribe, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        var completion = new TaskCompletionSource();
        CancellationTokenRegistration registration = default;
        void OnEvent()
        {
            unsubscribe(OnEvent);
            registration.Dispose();
            completion.TrySetResult();
        }

        subscribe(OnEvent);
        registration = ct.Register(() =>
        {
            unsubscribe(OnEvent);
            completion.TrySetCanceled(ct);
        });
        return completion.Task;
    }
}
