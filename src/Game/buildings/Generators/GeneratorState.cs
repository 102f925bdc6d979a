using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Buildings.Generators;

/// <summary>
/// A building that earns a fixed amount every few seconds of play once the level stage is high enough; its timer
/// is saved, counts only frames of play, and each payment flies to the HUD.
/// </summary>
public sealed class GeneratorState : Behaviour
{
    [SerializeField] private BuildingModelProvider? _buildingModelProvider;
    /// <summary>The reserve kind earned.</summary>
    [SerializeField, RequiredReference] private ReserveKind? _reserveKind;
    /// <summary>Seconds of play between payments.</summary>
    [SerializeField] private float _incomeCooldown = 10f;
    /// <summary>Amount per payment.</summary>
    [SerializeField] private int _incomeAmount = 1;
    /// <summary>The level stage from which the timer runs.</summary>
    [SerializeField] private int _levelRequired;

    private GeneratorModel _generatorModel = null!;
    private IReservesService _reservesService = null!;
    private ILevelProgressProvider _levelProgressProvider = null!;
    private ReserveEarnParticleSystemService _reserveEarnParticleSystemService = null!;
    private IDisposable? _timerSubscription;

    public BuildingModelProvider? BuildingModelProvider { get => _buildingModelProvider; set => _buildingModelProvider = value; }
    public ReserveKind? ReserveKind { get => _reserveKind; set => _reserveKind = value; }
    public float IncomeCooldown { get => _incomeCooldown; set => _incomeCooldown = value; }
    public int IncomeAmount { get => _incomeAmount; set => _incomeAmount = value; }
    public int LevelRequired { get => _levelRequired; set => _levelRequired = value; }

    public GeneratorModel GeneratorModel => _generatorModel;

    public void Construct(IReservesService reservesService, ILevelProgressProvider levelProgressProvider,
        ReserveEarnParticleSystemService reserveEarnParticleSystemService)
    {
        _reservesService = reservesService;
        _levelProgressProvider = levelProgressProvider;
        _reserveEarnParticleSystemService = reserveEarnParticleSystemService;
    }

    protected override void Awake()
    {
        var provider = _buildingModelProvider ?? throw new InvalidOperationException($"The generator '{GameObject.Name}' has no building model provider");
        _generatorModel = provider.Model.GetOrAdd<GeneratorModel>();
        _generatorModel.Initialize(_incomeCooldown, _incomeAmount);
    }

    protected override void Start() =>
        _timerSubscription = _generatorModel.GetIncomeTimerProp().Where(t => t >= _incomeCooldown).Subscribe(_ => Pay());

    protected override void Update()
    {
        if (_levelProgressProvider.Stage >= _levelRequired) _generatorModel.ChangeIncomeTimerByValue(Context.Time.DeltaTime);
    }

    protected override void OnDestroy() => _timerSubscription?.Dispose();

    // Any overshoot past the cooldown is dropped with the reset.
    private void Pay()
    {
        var handle = _reservesService.AddReserveAmountDelayed(_reserveKind!, _incomeAmount, ReserveAddPlacement.BuildingGenerator);
        _reserveEarnParticleSystemService.Emit(_reserveKind!, _incomeAmount, Transform.Position, handle);
        _generatorModel.ChangeIncomeTimer(0f);
    }
}
