using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Levels.Data;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Levels;

/// <summary>
/// The level stage, counted from 1, and the progress within it, from the experience reserve. It takes experience
/// requests in during play and announces each stage step with <see cref="LevelStageUp"/>.
/// </summary>
public sealed partial class LevelProgressProvider : Behaviour, ILevelProgressProvider
{
    /// <summary>The reserve kind that holds experience.</summary>
    [SerializeField] private ReserveKind _xpReserveKind = null!;

    private IMessageBroker _messages = null!;
    private LevelData _data = null!;
    private IReservesService _reservesService = null!;
    private DebugPanelOptions? _debugPanelOptions;
    private ReactiveProperty<Progress> _progress = null!;
    private int[] _thresholds = [];
    private readonly CompositeDisposable _disposable = new();

    /// <summary>The current stage, 1 or more; it never goes down.</summary>
    public int Stage { get; private set; }

    public ReadOnlyReactiveProperty<Progress> Progress => _progress;

    public ReserveKind XpReserveKind { get => _xpReserveKind; set => _xpReserveKind = value; }

    public void Construct(IMessageBroker messages, LevelData data, IReservesService reservesService, DebugPanelOptions debugPanelOptions)
    {
        _debugPanelOptions = debugPanelOptions;
        _messages = messages;
        _data = data;
        _reservesService = reservesService;
    }

    /// <remarks>
    /// Every reader sees a valid stage from the first frame. Requests are taken in from the wake on, before any
    /// tile's first run publishes one.
    /// </remarks>
    protected override void Awake()
    {
        _thresholds = _data.Stages.Select(s => s.Experience).ToArray();
        var experience = _reservesService.GetReserveAmountProp(_xpReserveKind);
        var (stage, progress) = LevelStageRule.Calculate(_thresholds, experience.CurrentValue);
        Stage = stage;
        _progress = new ReactiveProperty<Progress>(progress);

        _messages.Receive<ChangeLevelProgressRequest>().Subscribe(OnChangeLevelProgressRequest).AddTo(_disposable);
        experience.Subscribe(OnChangeXp).AddTo(_disposable);
    }

    protected override void OnDestroy()
    {
        _disposable.Dispose();
        _progress?.Dispose();
    }
}
