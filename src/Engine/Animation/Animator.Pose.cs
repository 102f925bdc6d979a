/*
 * Poses the object from the clips its layers are playing. ApplyPoses comes last in a step: its
 * first run records the rest transform, then it calls the pose function of each contributing layer
 * in layer order. FindPoseTarget resolves a slash-separated path of child names below the
 * animator's object and remembers the result.
 */
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Animation;

public sealed partial class Animator
{
    private readonly Dictionary<string, Transform?> _poseTargets = new(StringComparer.Ordinal);
    private bool _hasRest;

    internal System.Numerics.Vector3 RestScale { get; private set; } = System.Numerics.Vector3.One;
    internal System.Numerics.Vector3 RestPosition { get; private set; }
    internal System.Numerics.Quaternion RestRotation { get; private set; } = System.Numerics.Quaternion.Identity;

    // Once, before the first pose: what the object's own builder or code set is where it rests.
    private void CaptureRest()
    {
        if (_hasRest) return;
        _hasRest = true;
        RestScale = Transform.LocalScale;
        RestPosition = Transform.LocalPosition;
        RestRotation = Transform.LocalRotation;
    }

    private void ApplyPoses()
    {
        CaptureRest();
        for (var i = 0; i < _layers.Length; i++)
        {
            var layer = _layers[i];
            // The first layer plays at full weight whatever its Weight says.
            var weight = i == 0 ? 1f : layer.Weight;
            if (weight <= 0f || layer.State is null || ClipOf(layer.State) is not { Pose: { } pose } clip) continue;
            // A clip that doesn't loop holds its end: with length 2 and LoopTime 3, time is 2 and
            // normalized 1. A clip without length gets time 0 and normalized 1, which avoids
            // dividing by zero.
            var time = clip.Length <= 0f ? 0f
                : clip.IsLooping ? (float)layer.LoopTime
                : (float)Math.Min(layer.LoopTime, clip.Length);
            var normalized = clip.Length <= 0f ? 1f : time / clip.Length;
            pose(new AnimationPoseContext(this, time, normalized, weight));
        }
    }

    internal Transform? FindPoseTarget(string path)
    {
        // A remembered miss is returned without a new search, while a target that is no longer
        // alive is searched for again.
        if (_poseTargets.TryGetValue(path, out var cached) && (cached is null || cached.GameObject.IsAlive())) return cached;
        Transform? current = Transform;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current is null ? null : ChildNamed(current, name);
        }

        _poseTargets[path] = current;
        return current;
    }

    private static Transform? ChildNamed(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name) return child;
        }

        return null;
    }
}
