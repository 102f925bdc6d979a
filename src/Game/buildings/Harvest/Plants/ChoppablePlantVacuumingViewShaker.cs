using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Saltmere.Interactables.Plants;

/// <summary>
/// One part of a plant that trembles while vacuumed and leans towards the vacuum, more the closer it is; the lean
/// turns a pivot inserted above the part on the first play, so the tremble and the lean do not fight.
/// </summary>
public sealed class ChoppablePlantVacuumingViewShaker
{
    private readonly TweenManager _tweens;
    private readonly Transform _shakeRoot;
    private readonly Quaternion _localRotationBackup;
    private readonly Random _random;
    private readonly Config _config;
    private Transform? _attractionRotationRoot;
    private Transform? _attractionTarget;
    private Quaternion _attractionQuaternionVelocity;

    public ChoppablePlantVacuumingViewShaker(TweenManager tweens, Transform shakeRoot, Random random, Config config)
    {
        _tweens = tweens;
        _shakeRoot = shakeRoot;
        _localRotationBackup = shakeRoot.LocalRotation;
        _random = random;
        _config = config;
    }

    public Transform? AttractionRotationRoot => _attractionRotationRoot;

    public void Play(Transform attractionTarget)
    {
        if (_attractionTarget is not null) throw new InvalidOperationException();
        _attractionTarget = attractionTarget;
        _attractionRotationRoot ??= InsertPivot();
        var x = _config.ShakeStrengthRangeMin + (_config.ShakeStrengthRangeMax - _config.ShakeStrengthRangeMin) * (float)_random.NextDouble();
        var z = _config.ShakeStrengthRangeMin + (_config.ShakeStrengthRangeMax - _config.ShakeStrengthRangeMin) * (float)_random.NextDouble();
        _tweens.ShakeRotation(_shakeRoot, _config.ShakeLoopDuration, new Vector3(x, 0f, z), vibrato: 10, randomness: 90f, fadeOut: true)
            .SetLoops(-1)
            .SetId(this)
            .SetLink(_shakeRoot.GameObject);
    }

    public void Stop()
    {
        _tweens.Kill(this);
        _shakeRoot.LocalRotation = Quaternion.Identity;
        _attractionTarget = null;
    }

    public void OnUpdate(float deltaTime)
    {
        if (_attractionRotationRoot is null) return;
        var target = _attractionTarget is { } attraction ? CalculateTargetLocalRotation(attraction.Position) : _localRotationBackup;
        _attractionRotationRoot.LocalRotation = SmoothDamp(_attractionRotationRoot.LocalRotation, target, ref _attractionQuaternionVelocity,
            _config.AttractionSmoothTime, deltaTime);
    }

    /// <summary>The pivot's rotation that leans the part towards a vacuum at <paramref name="targetPosition"/>.</summary>
    public Quaternion CalculateTargetLocalRotation(Vector3 targetPosition)
    {
        var away = _shakeRoot.Position - targetPosition;
        away.Y = 0f;
        var worldAxis = Vector3.Cross(Vector3.UnitY, away);
        var parent = _attractionRotationRoot?.Parent;
        var axis = parent is null ? worldAxis : parent.InverseTransformDirection(worldAxis);
        if (axis.LengthSquared() < 1e-8f) return _localRotationBackup;
        var t = Math.Clamp(MathEx.InverseLerp(_config.AttractionDistanceRangeMin, _config.AttractionDistanceRangeMax, away.Length()), 0f, 1f);
        var angle = -(1f - t) * _config.MaxAttractionAngleDeg;
        return QuaternionEx.AngleAxis(angle, Vector3.Normalize(axis)) * _localRotationBackup;
    }

    private Transform InsertPivot()
    {
        var pivot = new GameObject(_shakeRoot.GameObject.Name + "_AttractionRotation");
        pivot.Transform.SetParent(_shakeRoot.Parent, worldPositionStays: false);
        pivot.Transform.SetPositionAndRotation(_shakeRoot.Position, _shakeRoot.Rotation);
        pivot.Transform.LocalScale = _shakeRoot.LocalScale;
        _shakeRoot.SetParent(pivot.Transform, worldPositionStays: true);
        return pivot.Transform;
    }

    // Smooths each component towards the target on the same hemisphere, then renormalises.
    private static Quaternion SmoothDamp(Quaternion current, Quaternion target, ref Quaternion velocity, float smoothTime, float deltaTime)
    {
        if (Quaternion.Dot(current, target) < 0f) target = -target;
        var (vx, vy, vz, vw) = (velocity.X, velocity.Y, velocity.Z, velocity.W);
        var result = new Quaternion(
            MathEx.SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            MathEx.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            MathEx.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime),
            MathEx.SmoothDamp(current.W, target.W, ref vw, smoothTime, deltaTime));
        velocity = new Quaternion(vx, vy, vz, vw);
        return result.LengthSquared() < 1e-8f ? target : Quaternion.Normalize(result);
    }

    /// <summary>Settings shared by all shakers of one plant.</summary>
    [Serializable]
    public sealed class Config
    {
        /// <summary>Least tremble, degrees.</summary>
        public float _shakeStrengthRangeMin = 4f;
        /// <summary>Most tremble, degrees.</summary>
        public float _shakeStrengthRangeMax = 8f;
        /// <summary>Seconds of one tremble loop.</summary>
        public float _shakeLoopDuration = 0.5f;
        /// <summary>Lean of a vacuum at the near distance, degrees (0..90).</summary>
        public float _maxAttractionAngleDeg = 20f;
        /// <summary>Within this distance the lean is full.</summary>
        public float _attractionDistanceRangeMin = 1f;
        /// <summary>Beyond this distance there is no lean.</summary>
        public float _attractionDistanceRangeMax = 5f;
        /// <summary>Seconds the lean takes to settle.</summary>
        public float _attractionSmoothTime = 0.2f;

        public float ShakeStrengthRangeMin => _shakeStrengthRangeMin;
        public float ShakeStrengthRangeMax => _shakeStrengthRangeMax;
        public float ShakeLoopDuration => _shakeLoopDuration;
        public float MaxAttractionAngleDeg => _maxAttractionAngleDeg;
        public float AttractionDistanceRangeMin => _attractionDistanceRangeMin;
        public float AttractionDistanceRangeMax => _attractionDistanceRangeMax;
        public float AttractionSmoothTime => _attractionSmoothTime;
    }
}
