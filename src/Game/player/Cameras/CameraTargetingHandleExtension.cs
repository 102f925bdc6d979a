namespace Brindlewick.Saltmere.Player.Cameras;

/// <summary>Awaiting a focus request.</summary>
public static class CameraTargetingHandleExtension
{
    /// <summary>Completes at once when the handle is focused, else at its first <c>Focused</c> event; the token cancels the wait.</summary>
    public static Task WaitForFocusAsync(this ICameraTargetingHandle handle, CancellationToken cancellationToken)
    {
        if (handle.IsFocused) return Task.CompletedTask;
        cancellationToken.ThrowIfCancellationRequested();
        var completion = new TaskCompletionSource();
        CancellationTokenRegistration registration = default;
        void OnFocused(ICameraTargetingHandle _)
        {
            handle.Focused -= OnFocused;
            registration.Dispose();
            completion.TrySetResult();
        }

        handle.Focused += OnFocused;
        registration = cancellationToken.Register(() =>
        {
            handle.Focused -= OnFocused;
            completion.TrySetCanceled(cancellationToken);
        });
        return completion.Task;
    }
}
