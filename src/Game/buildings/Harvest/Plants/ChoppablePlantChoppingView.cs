using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Sounds;

namespace Brindlewick.Saltmere.Interactables.Plants;

/// <summary>A chop felt: the earn flight to the HUD, the camera's chop impulse, the chop sound, a burst of chips and a shake of the plant.</summary>
public sealed class ChoppablePlantChoppingView : Component
{
    public const float ChopEffectLifetime = 2f;
    public const float ShakeSeconds = 0.3f;

    /// <summary>Where chop effects and earn particles start.</summary>
    [SerializeField] private Transform? _psRoot;
    /// <summary>The chop effect.</summary>
    [SerializeField] private GameObject? _chopPsTemplate;
    /// <summary>Whether an earning chop fires the camera's chop impulse.</summary>
    [SerializeField] private bool _shakeCameraOnChop;
    /// <summary>The part of the plant that shakes; none shakes nothing.</summary>
    [SerializeField] private Transform? _shakeRoot;
    /// <summary>Played on an earning chop.</summary>
    [SerializeField] private Sound? _chopSound;
    private ReserveEarnParticleSystemService? _earnPsService;
    private CameraShakeService? _cameraShakeService;
    private Random _random = new(0);
    private RotationShake? _shake;
    private ChopEffectCopies? _chopEffects;

    public void Construct(ReserveEarnParticleSystemService earnPsService, CameraShakeService cameraShakeService, ChopEffectCopies chopEffects)
    {
        _earnPsService = earnPsService;
        _cameraShakeService = cameraShakeService;
        _chopEffects = chopEffects;
    }

    public void Configure(Transform psRoot, GameObject? chopPsTemplate, bool shakeCameraOnChop, Transform? shakeRoot, Sound? chopSound)
    {
        _psRoot = psRoot;
        _chopPsTemplate = chopPsTemplate;
        _shakeCameraOnChop = shakeCameraOnChop;
        _shakeRoot = shakeRoot;
        _chopSound = chopSound;
    }

    /// <summary>Flies the earning to the HUD (the flight commits <paramref name="delayedAddition"/>), then the chop's own feedback.</summary>
    public void PlayReservesEarnedFeedback(int amount, ReserveKind reserveKind, IDisposable delayedAddition)
    {
        if (_earnPsService is { } earn) earn.Emit(reserveKind, amount, PsRoot.Position, delayedAddition);
        else delayedAddition.Dispose();
        if (_shakeCameraOnChop) _cameraShakeService?.ShakeOnChop();
        _chopSound?.Play();
        PlayImmediateFeedback();
    }

    /// <summary>The chips and the shake, with nothing earned (drones call this too).</summary>
    public void PlayImmediateFeedback()
    {
        if (_chopPsTemplate is not null) _chopEffects?.Play(_chopPsTemplate, PsRoot);

        RunShakeTween();
    }

    protected override void Awake()
    {
        _random = new Random(0);
        // Drones chop every few seconds for minutes on end: one kept shake replays instead of a new tween and path each chop.
        if (_shakeRoot is not null) _shake = new RotationShake(Context.Tweens, _shakeRoot, ShakeSeconds, vibrato: 10, randomness: 90f, fadeOut: true);
    }

    private Transform PsRoot => _psRoot ?? Transform;

    private void RunShakeTween()
    {
        if (_shakeRoot is null) return;
        var r1 = (float)_random.NextDouble();
        var r2 = (float)_random.NextDouble();
        Context.Tweens.Kill(_shakeRoot);
        _shakeRoot.LocalRotation = Quaternion.Identity;
        _shake!.Play(new Vector3(10f + 10f * r1, 0f, 10f + 10f * r2));
    }
}
