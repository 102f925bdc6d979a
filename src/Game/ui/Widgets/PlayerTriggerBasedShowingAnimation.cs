using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Ui;

/// <summary>
/// World UI shown while the player stands in its trigger and every extra AND condition holds, or while any extra
/// OR condition holds on its own. "IsShowing" follows only while the animator is enabled; a disabled animator freezes it.
/// </summary>
public class PlayerTriggerBasedShowingAnimation : Behaviour
{
    private static readonly int IsShowing = Animator.StringToHash("IsShowing");

    /// <summary>The trigger the player stands in.</summary>
    [SerializeField] private PlayerTrigger? _showTrigger;
    /// <summary>Shows and hides the element by its "IsShowing" bool.</summary>
    [SerializeField, RequiredReference] private Animator? _animator;

    private ReactiveProperty<bool>? _isPlayerInShowTriggerProp;
    private ReactiveProperty<bool>? _isShowingProp;

    public PlayerTrigger? ShowTrigger { get => _showTrigger; set => _showTrigger = value; }
    public Animator? Animator { get => _animator; set => _animator = value; }

    /// <summary>True while the element is shown and its animator is enabled.</summary>
    public ReadOnlyReactiveProperty<bool> IsShowingProp => _isShowingProp ??= new ReactiveProperty<bool>(false);

    /// <summary>Conditions that must hold together with the player standing in the trigger.</summary>
    protected virtual void CollectExtraAndProps(List<ReadOnlyReactiveProperty<bool>> props) { }

    /// <summary>Conditions any one of which shows the element on its own.</summary>
    protected virtual void CollectExtraOrProps(List<ReadOnlyReactiveProperty<bool>> props) { }

    protected override void Awake()
    {
        _isPlayerInShowTriggerProp = new ReactiveProperty<bool>(false);
        _isShowingProp ??= new ReactiveProperty<bool>(false);
    }

    protected override void OnEnable()
    {
        if (_showTrigger is null) return;
        _showTrigger.OnEnter += OnPlayerEnter;
        _showTrigger.OnExit += OnPlayerExit;
        _isPlayerInShowTriggerProp!.Value = _showTrigger.IsFollowing;
    }

    protected override void OnDisable()
    {
        if (_showTrigger is null) return;
        _showTrigger.OnEnter -= OnPlayerEnter;
        _showTrigger.OnExit -= OnPlayerExit;
    }

    protected override void Start()
    {
        var and = new List<ReadOnlyReactiveProperty<bool>> { _isPlayerInShowTriggerProp! };
        CollectExtraAndProps(and);
        var or = new List<ReadOnlyReactiveProperty<bool>>();
        CollectExtraOrProps(or);

        var allAnd = Observable.CombineLatest(and.Select(p => p.AsObservable())).Select(values => values.All(v => v));
        var shown = or.Count == 0
            ? allAnd
            : Observable.CombineLatest(or.Select(p => p.AsObservable())).Select(values => values.Any(v => v))
                .CombineLatest(allAnd, (anyOr, all) => anyOr || all);
        var animatorEnabled = _animator is null ? Observable.Return(false) : _animator.CreateEnabledStateProp().AsObservable();

        shown.CombineLatest(animatorEnabled, (isShown, enabled) => (isShown, enabled))
            .Subscribe(state =>
            {
                if (state.enabled) _animator!.SetBool(IsShowing, state.isShown);
                _isShowingProp!.Value = state.isShown && state.enabled;
            })
            .RegisterTo(DestroyCancellationToken);
    }

    protected override void OnDestroy()
    {
        _isPlayerInShowTriggerProp?.Dispose();
        _isShowingProp?.Dispose();
    }

    private void OnPlayerEnter(PlayerCharacterMarker _) => _isPlayerInShowTriggerProp!.Value = true;

    private void OnPlayerExit(PlayerCharacterMarker _) => _isPlayerInShowTriggerProp!.Value = false;
}
