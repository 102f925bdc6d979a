using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Utils.Resourcing;

/// <summary>
/// Copies a template kept in the engine's resource store under a path, below a parent (and at a pose when given),
/// optionally destroying the copy after some seconds of game time. A path the store has no such template for fails.
/// </summary>
public static class InstantiateUtil
{
    public static T Instantiate<T>(string path, Transform parent) where T : Component =>
        GameObject.Instantiate(Load<T>(path, parent), parent);

    public static T Instantiate<T>(string path, Vector3 position, Quaternion rotation, Transform parent) where T : Component =>
        GameObject.Instantiate(Load<T>(path, parent), position, rotation, parent);

    public static T InstantiateAndDestroy<T>(string path, Transform parent, float delay) where T : Component =>
        DestroyLater(Instantiate<T>(path, parent), delay);

    public static T InstantiateAndDestroy<T>(string path, Vector3 position, Quaternion rotation, Transform parent, float delay) where T : Component =>
        DestroyLater(Instantiate<T>(path, position, rotation, parent), delay);

    private static T Load<T>(string path, Transform parent) where T : Component =>
        parent.Context.Resources.Load<T>(path) ?? throw new InvalidOperationException($"No {typeof(T).Name} template at \"{path}\".");

    private static T DestroyLater<T>(T copy, float delay) where T : Component
    {
        DestroyAfterAsync(copy, delay).Forget();
        return copy;
    }

    private static async Task DestroyAfterAsync(Component copy, float delay)
    {
        await GameDelay.Seconds(copy.Context.Frames, delay, TimeKind.Scaled, copy.DestroyCancellationToken);
        copy.GameObject.Destroy();
    }
}
