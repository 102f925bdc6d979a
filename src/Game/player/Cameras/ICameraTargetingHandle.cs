namespace Brindlewick.Saltmere.Player.Cameras;

/// <summary>A camera focus request: focused once the camera has arrived, finished by its requester.</summary>
public interface ICameraTargetingHandle
{
    event Action<ICameraTargetingHandle>? Focused;

    bool IsFocused { get; }

    /// <summary>Ends the request: the camera returns to the player. A second call fails with "Already finished.".</summary>
    void SetFinished();
}
