using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Player.Cameras;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// A zone locker on its cell: the obstacle, the panel of its conditions and its pay-in trigger; when complete the
/// camera flies to it, the obstacle bursts with a shake, and the view goes.
/// </summary>
public sealed class MapZoneLockerView : Behaviour
{
    private static readonly int Hide = Animator.StringToHash("Hide");

    /// <summary>The customers view made when the locker has a minimum.</summary>
    [SerializeField] private MapZoneLockerCustomersCountView? _customersCountViewTemplate;
    /// <summary>Where the condition views and the customers view are placed, in order.</summary>
    [SerializeField] private Transform? _childViewsParent;
    /// <summary>The obstacle's animator: trigger "Hide" plays its burst.</summary>
    [SerializeField] private Animator? _obstacleAnimator;
    /// <summary>Receives the obstacle's explosion and hidden events.</summary>
    [SerializeField] private MapZoneLockerObstacleAnimatorEventsDelegate? _obstacleAnimatorEventsDelegate;
    /// <summary>The worker figure's animator: trigger "Hide" sends it off.</summary>
    [SerializeField] private Animator? _workerAnimator;
    /// <summary>The camera focus request on the locker.</summary>
    [SerializeField] private CameraTarget? _cameraTarget;
    /// <summary>The condition panel's showing, blocked for good once the removal starts.</summary>
    [SerializeField] private MapZoneLockerUiShowingAnimation? _uiShowingAnimation;

    private CameraShakeService? _cameraShakeService;
    private MapZoneLockerItemConditionView.Factory? _itemConditionViewFactory;
    private readonly List<MapZoneLockerItemConditionView> _itemConditionViews = [];
    private MapZoneLockerCustomersCountView? _customersCountView;

    public MapZoneLockerCustomersCountView? CustomersCountViewTemplate { get => _customersCountViewTemplate; set => _customersCountViewTemplate = value; }
    public Transform? ChildViewsParent { get => _childViewsParent; set => _childViewsParent = value; }
    public Animator? ObstacleAnimator { get => _obstacleAnimator; set => _obstacleAnimator = value; }
    public MapZoneLockerObstacleAnimatorEventsDelegate? ObstacleAnimatorEventsDelegate { get => _obstacleAnimatorEventsDelegate; set => _obstacleAnimatorEventsDelegate = value; }
    public Animator? WorkerAnimator { get => _workerAnimator; set => _workerAnimator = value; }
    public CameraTarget? CameraTarget { get => _cameraTarget; set => _cameraTarget = value; }
    public MapZoneLockerUiShowingAnimation? UiShowingAnimation { get => _uiShowingAnimation; set => _uiShowingAnimation = value; }

    public IReadOnlyList<MapZoneLockerItemConditionView> ItemConditionViews => _itemConditionViews;
    public MapZoneLockerCustomersCountView? CustomersCountView => _customersCountView;

    public void Construct(CameraShakeService cameraShakeService, MapZoneLockerItemConditionView.Factory itemConditionViewFactory)
    {
        _cameraShakeService = cameraShakeService;
        _itemConditionViewFactory = itemConditionViewFactory;
    }

    public void Init(IReadOnlyList<int> requiredAmounts, int customersMin)
    {
        var parent = _childViewsParent ?? Transform;
        if (customersMin > 0 && _customersCountViewTemplate is not null)
        {
            _customersCountView = GameObject.Instantiate(_customersCountViewTemplate.GameObject, parent).GetComponent<MapZoneLockerCustomersCountView>();
            _customersCountView!.GameObject.SetActive(true);
            _customersCountView.Init(customersMin);
        }
        var row = _customersCountView is null ? 0 : 1;
        foreach (var amount in requiredAmounts)
        {
            var view = _itemConditionViewFactory!.Create(amount, parent);
            view.Transform.LocalPosition = new Vector3(0f, -row++ * 0.9f, 0f);
            _itemConditionViews.Add(view);
        }
    }

    public void SetItemConditionAmount(int index, int amount) => _itemConditionViews[index].SetAmount(amount);

    public void SetItemConditionIconSprite(int index, string sprite) => _itemConditionViews[index].SetIconSprite(sprite);

    public void SetCustomersCount(int count) => _customersCountView?.SetCustomersCount(count);

    public async Task HideAsync(CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        if (_cameraTarget is not null)
        {
            var focused = new TaskCompletionSource();
            void OnFocused() => focused.TrySetResult();
            _cameraTarget.Focused += OnFocused;
            using var registration = ct.Register(() => focused.TrySetCanceled(ct));
            _cameraTarget.RequestCamera();
            try { await focused.Task; }
            finally { _cameraTarget.Focused -= OnFocused; }
        }
        _obstacleAnimator?.SetTrigger(Hide);
        _workerAnimator?.SetTrigger(Hide);
        _uiShowingAnimation?.BlockShowing();
        if (_obstacleAnimatorEventsDelegate is not null)
        {
            await _obstacleAnimatorEventsDelegate.WaitForExplosionAsync(ct);
            _cameraShakeService?.ShakeOnExplosion();
            await _obstacleAnimatorEventsDelegate.WaitForHiddenStateAsync(ct);
        }
        _cameraTarget?.FinishCameraFocus();
    }

    /// <summary>Makes the view of the locker standing on a cell.</summary>
    public sealed class Factory : PlaceholderFactory<Vector2Int, MapZoneLockerView>;
}
