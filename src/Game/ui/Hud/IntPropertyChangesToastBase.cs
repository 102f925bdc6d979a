using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using R3;

namespace Brindlewick.Saltmere.Ui.Hud;

/// <summary>
/// A "+N" toast beside a counter: a change while it is hidden shows it, and later changes while it shows add into
/// the same sum. The showing ends with the animation's hidden event or when the toast is disabled.
/// </summary>
public abstract class IntPropertyChangesToastBase : Behaviour
{
    private static readonly int ShowTrigger = Animator.StringToHash("Show");

    /// <summary>Shows and hides the toast: trigger "Show", and an event calling <see cref="Animator_Internal_OnHidden"/>.</summary>
    [SerializeField] private Animator? _animator;
    /// <summary>Shows the running sum.</summary>
    [SerializeField] private Label? _amountDeltaLabel;

    private ReactiveProperty<bool>? _isShowingProp;
    private int _sum;

    public Animator? Animator { get => _animator; set => _animator = value; }
    public Label? AmountDeltaLabel { get => _amountDeltaLabel; set => _amountDeltaLabel = value; }

    public ReadOnlyReactiveProperty<bool> IsShowingProp => _isShowingProp ??= new ReactiveProperty<bool>(false);

    /// <summary>The signed changes to show.</summary>
    protected abstract Observable<int> GetChangesObservable();

    public void Animator_Internal_OnHidden() => SetShowing(false);

    protected override void Awake() => _isShowingProp ??= new ReactiveProperty<bool>(false);

    protected override void Start() => GetChangesObservable().Share().Subscribe(OnChange).RegisterTo(DestroyCancellationToken);

    protected override void OnDisable() => SetShowing(false);

    protected override void OnDestroy() => _isShowingProp?.Dispose();

    private void OnChange(int change)
    {
        if (!IsShowingProp.CurrentValue)
        {
            if (!GameObject.ActiveInHierarchy) return;
            _sum = 0;
            SetShowing(true);
            _animator?.SetTrigger(ShowTrigger);
        }
        _sum += change;
        if (_amountDeltaLabel is null) return;
        _amountDeltaLabel.SetAcronymedDeltaText(_sum);
    }

    private void SetShowing(bool showing)
    {
        if (_isShowingProp is not null) _isShowingProp.Value = showing;
    }
}
