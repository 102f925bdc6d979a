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

    [SerializeField] private SplinePath? _path;
    [SerializeField] private float _speed = 1f;
    [SerializeField] private float _position;
    [SerializeField] private bool _playOnStart;
    [SerializeField] private bool _followRotation = true;
    [SerializeField] private SplineWrapMode _wrapMode = SplineWrapMode.Clamp;

    /// <summary>Raised with the control point's index when the follower reaches it moving forward (not for the start point).</summary>
    public event Action<int>? ControlPointReached;

    public event Action? EndReached;

    public SplinePath? Path { get => _path; set => _path = value; }
    public float Speed { get => _speed; set => _speed = value; }
    public bool FollowRotation { get => _followRotation; set => _followRotation = value; }
    public SplineWrapMode WrapMode { get => _wrapMode; set => _wrapMode = value; }
    public bool PlayOnStart { get => _playOnStart; set => _playOnStart = value; }
    public bool IsPlaying { get; private set; }

    /// <summary>Distance along the path; setting it moves the object there at once (clamped to the path).</summary>
    public float Position
    {
        get => _position;
        set
        {
            _position = _path is null ? MathF.Max(0f, value) : Math.Clamp(value, 0f, _path.Length);
            ApplyPose();
        }
    }

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    protected override void Start()
    {
        if (_playOnStart) Play();
        ApplyPose();
    }

    protected override void Update()
    {
        if (IsPlaying && _path is not null) Advance(_speed * Context.Time.DeltaTime);
    }

    /// <summary>Moves <paramref name="distance"/> forward, stopping at each control point to report it; a listener that pauses ends the move there.</summary>
    public void Advance(float distance)
    {
        if (_path is null) return;
        if (distance <= 0f)
        {
            Position = _position + distance;
            return;
        }

        var spline = _path.WorldSpline;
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
                if (_wrapMode == SplineWrapMode.Clamp) IsPlaying = false;
                EndReached?.Invoke();
                if (_wrapMode == SplineWrapMode.Clamp) return;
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
        if (_path is null || IsDestroyed) return;
        var t = _path.DistanceToParameter(_position);
        if (_followRotation) Transform.SetPositionAndRotation(_path.EvaluatePosition(t), _path.EvaluateRotation(t));
        else Transform.Position = _path.EvaluatePosition(t);
    }
}
