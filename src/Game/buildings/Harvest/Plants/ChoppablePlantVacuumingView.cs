using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;

namespace Brindlewick.Saltmere.Interactables.Plants;

/// <summary>A plant being vacuumed: a looping effect (one copy, reused), its parts trembling and leaning towards the vacuum, and an amount toast per earning.</summary>
public sealed class ChoppablePlantVacuumingView : Component
{
    /// <summary>The parts that tremble and lean.</summary>
    [SerializeField] private List<Transform> _shakeRoots = [];
    /// <summary>Settings of every shaker.</summary>
    [SerializeField] private ChoppablePlantVacuumingViewShaker.Config _shakersConfig = new();
    /// <summary>The looping vacuum effect.</summary>
    [SerializeField] private GameObject? _fxTemplate;
    /// <summary>Parent of the effect and origin of toasts.</summary>
    [SerializeField] private Transform? _fxRoot;
    private ReserveAmountChangeToastService? _toastService;
    private Random _random = new(0);
    private ChoppablePlantVacuumingViewShaker[] _shakers = [];
    private List<ParticleSystem>? _vacuumingPs;
    private GameObject? _fxCopy;

    public void Construct(ReserveAmountChangeToastService toastService) => _toastService = toastService;

    public void Configure(IEnumerable<Transform> shakeRoots, ChoppablePlantVacuumingViewShaker.Config config, GameObject? fxTemplate, Transform fxRoot)
    {
        _shakeRoots = [.. shakeRoots];
        _shakersConfig = config;
        _fxTemplate = fxTemplate;
        _fxRoot = fxRoot;
    }

    /// <summary>How many effect copies this view has made (never more than one).</summary>
    public int EffectCopiesMade { get; private set; }

    public IReadOnlyList<ChoppablePlantVacuumingViewShaker> Shakers => _shakers;

    public void Play(Transform attractionTarget)
    {
        if (_vacuumingPs is null && _fxTemplate is not null)
        {
            _fxCopy = GameObject.Instantiate(_fxTemplate, FxRoot);
            _fxCopy.SetActive(true);
            EffectCopiesMade++;
            _vacuumingPs = [.. _fxCopy.GetComponentsInChildren<ParticleSystem>(includeInactive: true)];
            foreach (var ps in _vacuumingPs)
            {
                ps.Loop = true;
                ps.PlayOnAwake = false;
            }
        }

        foreach (var ps in _vacuumingPs ?? [])
        {
            if (!ps.IsPlaying) ps.Play();
        }

        foreach (var shaker in _shakers) shaker.Play(attractionTarget);
    }

    public void Stop()
    {
        foreach (var ps in _vacuumingPs ?? []) ps.Stop();
        foreach (var shaker in _shakers) shaker.Stop();
    }

    /// <summary>A toast of the amount just above the plant, turned a random way about the view's depth axis.</summary>
    public void PlayReservesEarnedFeedback(int amount, ReserveKind reserveKind)
    {
        var r1 = (float)_random.NextDouble();
        var r2 = (float)_random.NextDouble();
        var offset = Vector3.Transform(Vector3.UnitY * (0.2f + 0.2f * r2), QuaternionEx.AngleAxis(r1 * 360f, Vector3.UnitZ));
        _toastService?.Emit(new ReserveAmountChangeToastParameters(reserveKind, FxRoot.TransformPoint(offset), amount));
    }

    protected override void Awake()
    {
        _random = new Random(0);
        _shakers = _shakeRoots.Select(root => new ChoppablePlantVacuumingViewShaker(Context.Tweens, root, _random, _shakersConfig)).ToArray();
    }

    protected override void Update()
    {
        foreach (var shaker in _shakers) shaker.OnUpdate(Context.Time.DeltaTime);
    }

    private Transform FxRoot => _fxRoot ?? Transform;
}
