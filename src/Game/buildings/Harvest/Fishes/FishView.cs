/*
 * Steers a fish's path speed and animation speed towards a common factor, and runs its tremble and
 * pop-in tweens. SetVacuuming sets the flag and starts or stops the tremble; Update then reads the
 * flag each frame and eases both speeds. The tremble is found by its shake root and the pop-in by
 * this component, so either can be killed without the other. Awake takes the follower's speed as
 * full speed, so Configure must come before it, with that speed already set.
 */
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Splines;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Saltmere.Interactables.Fishes;

/// <summary>One fish of a school: swims its path, slows down and trembles while the school is vacuumed, pops back in when the school refills.</summary>
public sealed class FishView : Component
{
    public const float ShowSeconds = 0.2f;

    /// <summary>Moves the fish along its path.</summary>
    [SerializeField] private SplineFollower? _splineController;
    /// <summary>The swimming animation; optional.</summary>
    [SerializeField] private Animator? _animator;
    /// <summary>Speed factor while the school is vacuumed.</summary>
    [SerializeField] private float _vacuumingSlowDownMultiplier = 0.3f;
    /// <summary>Smoothing time of speed changes, seconds.</summary>
    [SerializeField] private float _slowDownSmoothTime = 0.3f;
    /// <summary>The part that trembles while vacuumed.</summary>
    [SerializeField] private Transform? _shakeRoot;
    /// <summary>Tremble strength, degrees on every axis.</summary>
    [SerializeField] private float _shakeStrength = 15f;
    /// <summary>Seconds of one tremble loop.</summary>
    [SerializeField] private float _shakeLoopDuration = 0.5f;
    /// <summary>Tremble vibrato.</summary>
    [SerializeField] private int _shakeVibrato = 90;
    /// <summary>Tremble randomness (0..180).</summary>
    [SerializeField] private float _shakeRandomness = 90f;
    private float _splineSpeedBackup;
    private bool _isVacuuming;
    private float _splineSpeedChangeVelocity;
    private float _animatorSpeedChangeVelocity;

    public void Configure(SplineFollower splineController, Animator? animator, Transform shakeRoot, float vacuumingSlowDownMultiplier)
    {
        _vacuumingSlowDownMultiplier = vacuumingSlowDownMultiplier;
        _splineController = splineController;
        _animator = animator;
        _shakeRoot = shakeRoot;
    }

    public bool IsVacuuming => _isVacuuming;

    public float SplineSpeedBackup => _splineSpeedBackup;

    public void Init(bool visible) => GameObject.SetActive(visible);

    /// <summary>
    /// The flag is set before the null check, so a fish without a shake root still slows down.
    /// </summary>
    public void SetVacuuming(bool value)
    {
        _isVacuuming = value;
        if (_shakeRoot is null) return;
        if (value)
        {
            // A repeated call with true keeps the running tremble and does not stack a second one
            // on it.
            if (Context.Tweens.IsTweening(_shakeRoot)) return;
            Context.Tweens.ShakeRotation(_shakeRoot, _shakeLoopDuration, new Vector3(_shakeStrength), _shakeVibrato, _shakeRandomness, fadeOut: true)
                .SetLoops(-1)
                .SetLink(_shakeRoot.GameObject);
            return;
        }

        Context.Tweens.Kill(_shakeRoot);
        // The kill can stop the tremble at any angle, so the part is put straight again. This
        // relies on its resting rotation being the identity.
        _shakeRoot.LocalRotation = Quaternion.Identity;
    }

    public void ShowAnimated()
    {
        // Clears the momentum left from before the fish was hidden and sets the speeds directly,
        // so it appears at the right pace. With a full speed of 0.8 and a factor of 0.3 it starts
        // at 0.24 while vacuumed.
        _splineSpeedChangeVelocity = 0f;
        _animatorSpeedChangeVelocity = 0f;
        var multiplier = CalculateTargetSlowDownMultiplier();
        if (_splineController is not null) _splineController.Speed = multiplier * _splineSpeedBackup;
        if (_animator is not null) _animator.Speed = multiplier;
        GameObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        Context.Tweens.Scale(Transform, 1f, ShowSeconds).SetId(this).SetLink(GameObject);
    }

    public void HideImmediately()
    {
        // Ends a pop-in that is still running, so it does not go on scaling the hidden fish.
        Context.Tweens.Kill(this);
        GameObject.SetActive(false);
    }

    public float CalculateTargetSlowDownMultiplier() => _isVacuuming ? _vacuumingSlowDownMultiplier : 1f;

    /// <summary>
    /// Without a follower the full speed is 0.
    /// </summary>
    protected override void Awake() => _splineSpeedBackup = _splineController?.Speed ?? 0f;

    protected override void Update()
    {
        var multiplier = CalculateTargetSlowDownMultiplier();
        var delta = Context.Time.DeltaTime;
        if (_splineController is not null)
        {
            // The target is always taken from the stored full speed, never from the current one,
            // or the slow-down would multiply frame after frame. The velocity field carries
            // SmoothDamp's state between frames; the animator has its own, as its speed runs on
            // another scale.
            _splineController.Speed = MathEx.SmoothDamp(_splineController.Speed, multiplier * _splineSpeedBackup,
                ref _splineSpeedChangeVelocity, _slowDownSmoothTime, delta);
        }

        if (_animator is not null)
            _animator.Speed = MathEx.SmoothDamp(_animator.Speed, multiplier, ref _animatorSpeedChangeVelocity, _slowDownSmoothTime, delta);
    }
}
