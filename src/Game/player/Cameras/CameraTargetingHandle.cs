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
