namespace Brindlewick.Engine.Scenes;

/// <summary>A scene load in progress: <see cref="Progress"/> runs 0..1, await it or watch <see cref="Completed"/>.</summary>
public sealed class SceneLoadOperation
{
    private readonly TaskCompletionSource<Scene> _completion = new();

    internal SceneLoadOperation(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public float Progress { get; internal set; }

    /// <summary>False while the scene is only being prepared: once built it waits, asleep, for its load.</summary>
    public bool IsActivationAllowed { get; internal set; }

    /// <summary>Whether every build step has run.</summary>
    public bool IsBuilt { get; internal set; }

    public bool IsDone => _completion.Task.IsCompleted;

    /// <summary>Completes (synchronously, inside the frame) when the scene runs; faults if its builder threw.</summary>
    public Task<Scene> Task => _completion.Task;

    public event Action<SceneLoadOperation>? Completed;

    public System.Runtime.CompilerServices.TaskAwaiter<Scene> GetAwaiter() => _completion.Task.GetAwaiter();

    internal void Finish(Exception? error)
    {
        if (error is null)
        {
            Progress = 1f;
            _completion.TrySetResult(Scene);
        }
        else
        {
            _completion.TrySetException(error);
        }
        Completed?.Invoke(this);
    }
}
