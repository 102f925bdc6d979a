using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Engine.Ui.Events;
using Brindlewick.Saltmere.Haptics;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Ui;

/// <summary>
/// A button that clicks while held, faster the longer it is held: the first click on the first frame after the
/// press, then at the curve's rate of clicks per second for the time held, each with a click haptic. Game time
/// drives it, so it stands still while the game is paused.
/// </summary>
public sealed class RepeatedClickOnHoldButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private static readonly int IsPressed = Animator.StringToHash("IsPressed");

    /// <summary>A further element whose presses count as presses of the button.</summary>
    [SerializeField] private PointerEventTrigger? _raycastTarget;
    /// <summary>Clicks per second by seconds held.</summary>
    [SerializeField] private ValueCurve _clicksPerSecondSpeedByHoldTime = ValueCurve.Constant(5f);
    /// <summary>Animates the pressed look by its "IsPressed" bool.</summary>
    [SerializeField] private Animator? _animator;
    /// <summary>Shown while the button is not interactable.</summary>
    [SerializeField] private GameObject? _blockerInactive;

    private readonly ReactiveProperty<bool> _isInteractableProp = new(true);
    private readonly ReactiveProperty<bool> _isPointerDownProp = new(false);
    private readonly Subject<Unit> _clicksSubject = new();
    private IHapticsService? _hapticsService;
    private CurvedSpeedValueAccumulator? _clicksAcc;

    public PointerEventTrigger? RaycastTarget { get => _raycastTarget; set => _raycastTarget = value; }
    public ValueCurve ClicksPerSecondSpeedByHoldTime { get => _clicksPerSecondSpeedByHoldTime; set => _clicksPerSecondSpeedByHoldTime = value; }
    public Animator? Animator { get => _animator; set => _animator = value; }
    public GameObject? BlockerInactive { get => _blockerInactive; set => _blockerInactive = value; }

    public void Construct(IHapticsService hapticsService) => _hapticsService = hapticsService;

    public void SetInteractable(bool interactable) => _isInteractableProp.Value = interactable;

    public Observable<Unit> OnClickAsObservable() => _clicksSubject;

    public void OnPointerDown(PointerEventData eventData) => _isPointerDownProp.Value = true;

    public void OnPointerUp(PointerEventData eventData) => _isPointerDownProp.Value = false;

    protected override void Start()
    {
        var ct = DestroyCancellationToken;
        if (_blockerInactive is not null)
            _isInteractableProp.Subscribe(_blockerInactive, static (interactable, blocker) => blocker.SetActive(!interactable)).RegisterTo(ct);
        _isInteractableProp.CombineLatest(_isPointerDownProp, (interactable, down) => interactable && down)
            .DistinctUntilChanged()
            .Subscribe(OnPressedChanged)
            .RegisterTo(ct);
        if (_raycastTarget is null) return;
        _raycastTarget.PointerDown += OnPointerDown;
        _raycastTarget.PointerUp += OnPointerUp;
    }

    protected override void Update()
    {
        var deltaTime = Context.Time.DeltaTime;
        if (_clicksAcc is null || deltaTime <= 0f) return;
        _clicksAcc.UpdateAccumulation(deltaTime);
        var clicks = (int)MathF.Floor(_clicksAcc.AccumulatedValue);
        _clicksAcc.ConsumeAccumulation(clicks);
        for (var i = 0; i < clicks; i++)
        {
            _clicksSubject.OnNext(Unit.Default);
            _hapticsService?.ButtonClick();
        }
    }

    protected override void OnDestroy()
    {
        if (_raycastTarget is not null)
        {
            _raycastTarget.PointerDown -= OnPointerDown;
            _raycastTarget.PointerUp -= OnPointerUp;
        }
        _clicksSubject.Dispose();
        _isInteractableProp.Dispose();
        _isPointerDownProp.Dispose();
    }

    private void OnPressedChanged(bool pressed)
    {
        _animator?.SetBool(IsPressed, pressed);
        // The seed of 1 makes the first click fall on the first frame after the press, whatever the curve says.
        _clicksAcc = pressed ? new CurvedSpeedValueAccumulator(_clicksPerSecondSpeedByHoldTime, 1f) : null;
    }
}
