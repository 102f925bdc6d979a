using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Haptics;
using Brindlewick.Saltmere.Sounds;

namespace Brindlewick.Saltmere.Interactables.Fishes;

/// <summary>
/// A school's fish by vitality: fish i shows while i &lt; ceiling(N × vitality). Fish that leave fly into the
/// vacuum as pooled copies with one reused splash; refilled fish pop back lowest first; earnings rise as a toast
/// from the fish about to leave. Its random source starts from seed 0.
/// </summary>
public sealed class FishesVacuumingView : Component
{
    /// <summary>The school's fish, fish 0 first.</summary>
    [SerializeField] private List<FishView> _fishViews = [];
    /// <summary>The fish copy that flies into the vacuum.</summary>
    [SerializeField] private GameObject? _suctionedFishTemplate;
    /// <summary>Played when a step removes fish.</summary>
    [SerializeField] private Sound? _detachSound;
    /// <summary>The splash where a fish left.</summary>
    [SerializeField] private GameObject? _detachFxTemplate;
    private readonly Stack<GameObject> _suctionedFishPool = new();
    private ReserveAmountChangeToastService? _toastService;
    private IHapticsService? _haptics;
    private Random _random = new(0);
    private GameObject? _detachFxCopy;
    private ParticleSystem? _detachPs;
    private float _vitality;

    public void Construct(ReserveAmountChangeToastService toastService, IHapticsService haptics)
    {
        _toastService = toastService;
        _haptics = haptics;
    }

    public void Configure(IEnumerable<FishView> fishViews, GameObject? suctionedFishTemplate, Sound? detachSound, GameObject? detachFxTemplate)
    {
        _fishViews = [.. fishViews];
        _suctionedFishTemplate = suctionedFishTemplate;
        _detachSound = detachSound;
        _detachFxTemplate = detachFxTemplate;
    }

    public IReadOnlyList<FishView> FishViews => _fishViews;

    /// <summary>How many splash copies were made (one serves every splash).</summary>
    public int DetachFxCopiesMade { get; private set; }

    /// <summary>Fish shown at <paramref name="vitality"/> out of <paramref name="fishCount"/>.</summary>
    public static int CalculateStateIndexFromVitality(float vitality, int fishCount) =>
        (int)MathF.Ceiling(fishCount * Math.Clamp(vitality, 0f, 1f) - 1e-5f);

    /// <summary>The fish that belongs to a state index: the last one shown.</summary>
    public static int CalculateFishIndexFromStateIndex(int stateIndex) => stateIndex - 1;

    public void Init(float vitality)
    {
        _vitality = vitality;
        var shown = StateOf(vitality);
        for (var i = 0; i < _fishViews.Count; i++) _fishViews[i].Init(i < shown);
    }

    public void Play()
    {
        foreach (var fish in _fishViews) fish.SetVacuuming(true);
    }

    public void Stop()
    {
        foreach (var fish in _fishViews) fish.SetVacuuming(false);
    }

    public void RefreshVitalityOnVacuum(float vitality, Transform vacuumSource)
    {
        var oldState = StateOf(_vitality);
        var newState = StateOf(vitality);
        for (var i = newState; i < oldState; i++)
        {
            var fish = _fishViews[i];
            fish.HideImmediately();
            FlyIntoVacuum(fish.Transform, vacuumSource);
            PlayDetachParticles(fish.Transform.Position with { Y = 0f });
        }

        if (newState != oldState)
        {
            _detachSound?.Play();
            _haptics?.ButtonClick();
        }

        _vitality = vitality;
    }

    public void RecoverAfterSuction(float vitality)
    {
        for (var i = StateOf(_vitality); i < StateOf(vitality); i++) _fishViews[i].ShowAnimated();
        _vitality = vitality;
    }

    /// <summary>The toast rises from the fish about to leave (the vitality passed is the one before the step).</summary>
    public void PlayReservesEarnedFeedback(int amount, ReserveKind reserveKind, float vitality)
    {
        var fishIndex = CalculateFishIndexFromStateIndex(StateOf(vitality));
        var at = fishIndex >= 0 && fishIndex < _fishViews.Count ? _fishViews[fishIndex].Transform.Position : Transform.Position;
        _toastService?.Emit(new ReserveAmountChangeToastParameters(reserveKind, at, amount));
    }

    protected override void Awake() => _random = new Random(0);

    private int StateOf(float vitality) => CalculateStateIndexFromVitality(vitality, _fishViews.Count);

    private void FlyIntoVacuum(Transform fish, Transform vacuumSource)
    {
        if (_suctionedFishTemplate is null) return;
        var copy = _suctionedFishPool.Count > 0 ? _suctionedFishPool.Pop() : GameObject.Instantiate(_suctionedFishTemplate, Transform);
        copy.SetActive(true);
        copy.Transform.SetPositionAndRotation(fish.Position, fish.Rotation);
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        VacuumingSuctionTweenFactory.CreateSuctionSequence(Context.Tweens, copy.Transform, vacuumSource, _random)
            .AppendCallback(() =>
            {
                copy.SetActive(false);
                _suctionedFishPool.Push(copy);
            });
    }

    private void PlayDetachParticles(System.Numerics.Vector3 position)
    {
        if (_detachFxTemplate is null) return;
        if (_detachFxCopy is null)
        {
            _detachFxCopy = GameObject.Instantiate(_detachFxTemplate, Transform);
            _detachFxCopy.SetActive(true);
            _detachPs = _detachFxCopy.GetComponentInChildren<ParticleSystem>(includeInactive: true);
            DetachFxCopiesMade++;
        }

        _detachFxCopy.Transform.Position = position;
        _detachPs?.Play();
    }
}
