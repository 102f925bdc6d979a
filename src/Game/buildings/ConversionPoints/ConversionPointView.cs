using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Haptics;
using Brindlewick.Saltmere.Sounds;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

/// <summary>A conversion point's feedback: a sound and a haptic click per loaded batch, the earn flight of each finished one.</summary>
public sealed class ConversionPointView : Component
{
    /// <summary>Where earn particles start.</summary>
    [SerializeField] private Transform? _psRoot;
    /// <summary>Played for each loaded batch.</summary>
    [SerializeField] private Sound? _loadSound;

    private ReserveEarnParticleSystemService _earnPsService = null!;
    private IHapticsService _haptics = null!;

    public Transform? PsRoot { get => _psRoot; set => _psRoot = value; }
    public Sound? LoadSound { get => _loadSound; set => _loadSound = value; }

    public void Construct(ReserveEarnParticleSystemService earnPsService, IHapticsService haptics)
    {
        _earnPsService = earnPsService;
        _haptics = haptics;
    }

    public void PlayLoadFeedback()
    {
        _loadSound?.Play();
        _haptics.ButtonClick();
    }

    /// <summary>Flies the output to the HUD; the flight commits <paramref name="delayedAddition"/>.</summary>
    public void PlayConversionCompletedFeedback(ReserveKind reserveKind, int amount, IDisposable delayedAddition) =>
        _earnPsService.Emit(reserveKind, amount, (_psRoot ?? Transform).Position, delayedAddition);
}
