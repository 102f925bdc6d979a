/*
 * Clones a scene object or template and puts the copy in place before its hooks run. The public
 * overloads pack their arguments into InstantiateOptions and end in InstantiateCore; the generic
 * ones clone the component's whole object, then ask the cloner for the matching component. The
 * core holds the clone inactive while it is parented, posed, handed to BeforeActivate and checked
 * for missing references, and only then restores its active flag. That order matters, because
 * joining a loaded scene or an active parent can wake an active object at once.
 */
using System.Numerics;
using Brindlewick.Engine.Scenes;

namespace Brindlewick.Engine.Objects;

public sealed partial class GameObject
{
    /// <summary>
    /// Clones <paramref name="original"/> (a template or any scene object) as a root of the original's scene,
    /// keeping its world pose; a template outside any scene gives a clone outside any scene.
    /// </summary>
    public static GameObject Instantiate(GameObject original) =>
        Instantiate(original, new InstantiateOptions { WorldPositionStays = true });

    public static GameObject Instantiate(GameObject original, Scene scene) =>
        Instantiate(original, new InstantiateOptions { Scene = scene });

    /// <summary>Clones under <paramref name="parent"/>: local values kept, or the world pose with <paramref name="worldPositionStays"/>.</summary>
    public static GameObject Instantiate(GameObject original, Transform parent, bool worldPositionStays = false) =>
        Instantiate(original, new InstantiateOptions { Parent = parent, WorldPositionStays = worldPositionStays });

    /// <summary>
    /// Without a parent the clone takes the original's world scale; under a parent it keeps the
    /// local scale, since WorldPositionStays is left false.
    /// </summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(original, new InstantiateOptions { Parent = parent, Position = position, Rotation = rotation });

    public static GameObject Instantiate(GameObject original, Scene scene, Vector3 position, Quaternion rotation) =>
        Instantiate(original, new InstantiateOptions { Scene = scene, Position = position, Rotation = rotation });

    public static GameObject Instantiate(GameObject original, InstantiateOptions options) =>
        InstantiateCore(original, options, out _);

    /// <summary>Clones the component's object and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T original, InstantiateOptions options) where T : Component
    {
        InstantiateCore(original.GameObject, options, out var cloner);
        return cloner.MapOf(original);
    }

    public static T Instantiate<T>(T original) where T : Component =>
        Instantiate(original, new InstantiateOptions { WorldPositionStays = true });

    public static T Instantiate<T>(T original, Scene scene) where T : Component =>
        Instantiate(original, new InstantiateOptions { Scene = scene });

    public static T Instantiate<T>(T original, Transform parent, bool worldPositionStays = false) where T : Component =>
        Instantiate(original, new InstantiateOptions { Parent = parent, WorldPositionStays = worldPositionStays });

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        Instantiate(original, new InstantiateOptions { Parent = parent, Position = position, Rotation = rotation });

    private static GameObject InstantiateCore(GameObject original, InstantiateOptions options, out Cloner cloner)
    {
        if (original.IsDestroyed) throw new InvalidOperationException($"Can't clone destroyed '{original.Name}'.");
        cloner = new Cloner();
        var clone = cloner.Clone(original);
        // SetParent ends in Lifecycle.Refresh, which would run Awake on an active clone before it
        // is posed, so the flag is remembered and lowered until the last step.
        var wantsActive = clone.ActiveSelfFlag;
        clone.ActiveSelfFlag = false;
        var source = original.Transform;
        if (options.Parent is { } parent)
        {
            // The detached clone knows only local values, so SetParent could not keep the right
            // pose: a source at local x 2 under a plain parent at x 10 stands at 12, its clone at
            // 2. KeepWorldPose reads the source instead.
            clone.Transform.SetParent(parent, worldPositionStays: false);
            if (options.WorldPositionStays) KeepWorldPose(clone.Transform, source);
        }
        else if ((options.Scene ?? original.Scene) is { } scene)
        {
            scene.AddRootObject(clone);
            // A root's local values already are its world pose, so only a child original needs
            // correcting when a scene is given.
            if (options.Scene is null || source.Parent is not null) KeepWorldPose(clone.Transform, source);
        }
        if (options.Position is { } position) clone.Transform.Position = position;
        if (options.Rotation is { } rotation) clone.Transform.Rotation = rotation;
        // Runs ahead of the check below, so the callback can still fill required references.
        options.BeforeActivate?.Invoke(clone);
        MissingReferences.ThrowIfAny(clone, original);
        // The callback may have destroyed the clone.
        if (wantsActive && !clone.IsDestroyed) clone.SetActive(true);
        return clone;
    }

    private static void KeepWorldPose(Transform clone, Transform source)
    {
        clone.SetPositionAndRotation(source.Position, source.Rotation);
        var lossy = source.LossyScale;
        var parentScale = clone.Parent?.LossyScale ?? Vector3.One;
        // World scale 6 under a parent of scale 2 gives local scale 3; a root divides by one.
        clone.LocalScale = lossy / parentScale;
    }
}
