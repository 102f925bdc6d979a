using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Animation;

/// <summary>What a pose function gets: the animated root, the clip time, the layer weight, and cached lookups of children by path.</summary>
public readonly struct AnimationPoseContext
{
    private readonly Animator _animator;

    internal AnimationPoseContext(Animator animator, float time, float normalizedTime, float weight)
    {
        _animator = animator;
        Time = time;
        NormalizedTime = normalizedTime;
        Weight = weight;
    }

    public Transform Root => _animator.Transform;

    /// <summary>
    /// The root's local pose before the animator first posed it: poses are written relative to it, so an animation
    /// returns to where its object rests (a world label's small scale), never to a constant.
    /// </summary>
    public System.Numerics.Vector3 RestScale => _animator.RestScale;

    public System.Numerics.Vector3 RestPosition => _animator.RestPosition;

    public System.Numerics.Quaternion RestRotation => _animator.RestRotation;

    /// <summary>Seconds into the clip (wrapped for looping clips, held at the end otherwise).</summary>
    public float Time { get; }

    /// <summary>How far through the clip, 0..1.</summary>
    public float NormalizedTime { get; }

    /// <summary>The layer's weight, 0..1: a pose scales its motion by it.</summary>
    public float Weight { get; }

    /// <summary>The descendant at a path of child names separated by '/', or null; looked up once per animator.</summary>
    public Transform? Find(string path) => _animator.FindPoseTarget(path);
}
