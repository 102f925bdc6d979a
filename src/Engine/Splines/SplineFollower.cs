using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Splines;

/// <summary>
/// Moves its object along a <see cref="SplinePath"/> at a speed (world units per second of game time), and tells
/// when it passes a control point and when it reaches the end. A listener that pauses the follower at a control
/// point leaves it exactly on that point.
/// </summary>
public sealed class SplineFollower : Behaviour
{
    private const int MaxStopsPerFrame = 64;

    [SerializeField] private float _position;

    /// <summary>Raised with the control point's index when the follower reaches it moving forward (not for the start point).</summary>
    public event Action<int>? ControlPointReached;

    public event Action? EndReached;

    [field: SerializeField] public SplinePath? Path { get; set; }
    [field: SerializeField] public float Speed { get; set; } = 1f;
    [field: SerializeField] public bool FollowRotation { get; set; } = true;
    [field: SerializeField] public SplineWrapMode WrapMode { get; set; } = SplineWrapMode.Clamp;
    [field: SerializeField] public bool PlayOnStart { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Distance along the path; setting it moves the object there at once (clamped to the path).</summary>
    public float Position
    {
        get => _position;
        set
        {
            _position = Path is null ? MathF.Max(0f, value) : Math.Clamp(value, 0f, Path.Length);
            ApplyPose();
        }
    }

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    protected override void Start()
    {
        if (PlayOnStart) Play();
        ApplyPose();
    }

    protected override void Update()
    {
        if (IsPlaying && Path is not null) Advance(Speed * Context.Time.DeltaTime);
    }

    /// <summary>Moves <paramref name="distance"/> forward, stopping at each control point to report it; a listener that pauses ends the move there.</summary>
    public void Advance(float distance)
    {
        if (Path is null) return;
        if (distance <= 0f)
        {
            Position = _position + distance;
            return;
        }

        var spline = Path.WorldSpline;
        var wasPlaying = IsPlaying;
        for (var stops = 0; stops < MaxStopsPerFrame && distance > 0f; stops++)
        {
            var (next, index) = NextStop(spline, _position);
            if (_position + distance < next)
            {
                _position += distance;
                break;
            }

            distance -= next - _position;
            _position = next;
            ApplyPose();
            var atEnd = index == spline.SegmentCount;
            ControlPointReached?.Invoke(atEnd && spline.Closed ? 0 : index);
            if (atEnd)
            {
                if (WrapMode == SplineWrapMode.Clamp) IsPlaying = false;
                EndReached?.Invoke();
                if (WrapMode == SplineWrapMode.Clamp) return;
                _position = 0f;
            }

            if (wasPlaying && !IsPlaying) return;
        }

        ApplyPose();
    }

    private static (float Distance, int Index) NextStop(Spline spline, float position)
    {
        for (var i = 1; i <= spline.SegmentCount; i++)
        {
            var at = spline.GetPointDistance(i);
            if (at > position) return (at, i);
        }

        return (spline.Length, spline.SegmentCount);
    }

    private void ApplyPose()
    {
        if (Path is null || IsDestroyed) return;
        var t = Path.DistanceToParameter(_position);
        if (FollowRotation) Transform.SetPositionAndRotation(Path.EvaluatePosition(t), Path.EvaluateRotation(t));
        else Transform.Position = Path.EvaluatePosition(t);
    }
}
