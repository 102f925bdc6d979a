using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Prefs;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Levels;

/// <summary>
/// The happiness stage, counted from 1, its progress and its income multiplier, from the happiness reserve. It
/// grants and regenerates happiness (never past the maximum, never below 0) and announces every stage step.
/// </summary>
public sealed partial class LevelHappinessProvider : Behaviour, IProgressProvider, ILevelHappinessProvider
{
    /// <summary>The reserve kind that holds happiness.</summary>
    [SerializeField] private ReserveKind _happinessReserveKind = null!;

    private IMessageBroker _messages = null!;
    private LevelData _data = null!;
    private IReservesService _reservesService = null!;
    private ISaltmerePrefsService _prefs = null!;
    private TimeProvider _wallClock = null!;
    private int _stage;
    private ReactiveProperty<Progress> _progress = null!;
    private ReadOnlyReactiveProperty<int> _happinessProp = null!;
    private int[] _thresholds = [];
    private readonly CompositeDisposable _disposable = new();

    public ReadOnlyReactiveProperty<Progress> Progress => _progress;

    public ReserveKind HappinessReserveKind { get => _happinessReserveKind; set => _happinessReserveKind = value; }

    /// <summary>The current stage and its progress.</summary>
    public LevelHappinessProgress HappinessProgress => new(_stage, _progress.Value);

    public void Construct(IMessageBroker messages, LevelData data, IReservesService reservesService, ISaltmerePrefsService prefs, TimeProvider wallClock)
    {
        _messages = messages;
        _data = data;
        _reservesService = reservesService;
        _prefs = prefs;
        _wallClock = wallClock;
    }

    /// <summary>Every stage's data, in order.</summary>
    public IReadOnlyList<LevelHappinessStageData> HappinessStages => _data.HappinessStages;

    /// <summary>The data of the current stage: the entry that begins it, or the last entry past the end of the list.</summary>
    public LevelHappinessStageData GetCurrentHappinessData() =>
        _data.HappinessStages[Math.Clamp(_stage - 1, 0, _data.HappinessStages.Count - 1)];

    protected override void Awake()
    {
        _thresholds = _data.HappinessStages.Select(s => s.Experience).ToArray();
        _happinessProp = _reservesService.GetReserveAmountProp(_happinessReserveKind);
        (_stage, var progress) = LevelStageRule.Calculate(_thresholds, _happinessProp.CurrentValue);
        _progress = new ReactiveProperty<Progress>(progress);
    }

    protected override void Start()
    {
        _happinessProp.Subscribe(OnChangeHappiness).AddTo(_disposable);
        StartOnlineRegeneration();
        Context.Application.Paused.Subscribe(OnApplicationPaused).AddTo(_disposable);
        Context.Application.Quitting.Subscribe(_ => MoveOffline()).AddTo(_disposable);
        ApplyOfflineRegeneration();
    }

    protected override void OnDestroy()
    {
        _disposable.Dispose();
        _progress?.Dispose();
    }

    private void OnChangeHappiness(int happiness)
    {
        var (stage, progress) = LevelStageRule.Calculate(_thresholds, happiness);
        while (_stage < stage) _messages.Publish(new LevelHappinessStageChanged(++_stage));
        while (_stage > stage) _messages.Publish(new LevelHappinessStageChanged(--_stage));
        _progress.Value = progress;
    }
}
