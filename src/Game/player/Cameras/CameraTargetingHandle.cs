using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Player.Cameras;

/// <summary>One request of the camera focus queue, for a transform to look at.</summary>
public sealed class CameraTargetingHandle : ICameraTargetingHandle
{
    public CameraTargetingHandle(Transform targetTransform) => TargetTransform = targetTransform;

    /// <summary>Raised when the requester finishes the request; the queue listens to it.</summary>
    public event Action<CameraTargetingHandle>? Finished;

    public event Action<ICameraTargetingHandle>? Focused;

    public bool IsFinished { get; private set; }

    public Transform TargetTransform { get; }

    public bool IsFocused { get; private set; }

    /// <summary>In the queue's waiting line; a finished handle still there cannot be renewed yet.</summary>
    internal bool IsQueued { get; set; }

    /// <summary>The finished handle as a new request for the same target, for a requester that asks again and again.</summary>
    internal CameraTargetingHandle Renewed()
    {
        if (!IsFinished || IsQueued) throw new InvalidOperationException("Only a finished handle out of the queue is renewed.");
        IsFinished = false;
        IsFocused = false;
        return this;
    }

    /// <summary>Called by the queue once the camera has arrived.</summary>
    public void SetFocused()
    {
        if (IsFocused) throw new InvalidOperationException("Already focused.");
        IsFocused = true;
        Focused?.Invoke(this);
    }

    public void SetFinished()
    {
        if (IsFinished) throw new InvalidOperationException("Already finished.");
        IsFinished = true;
        Finished?.Invoke(this);
    }
}
