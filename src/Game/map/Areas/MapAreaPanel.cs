using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Ui.Screens;
using R3;

namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>
/// The HUD's map-area banners: a short banner when an area comes into play, and on an area's completion its name,
/// a camera visit to the area's shop that switches the shop's tooltip to its unlocked form, and the camera handed
/// back a moment later. A new completion cuts the visit of the one before short.
/// </summary>
public sealed class MapAreaPanel : Behaviour
{
    /// <summary>The banner of an area coming into play.</summary>
    [SerializeField] private MapAreaAppearPanel? _appearPanel;
    /// <summary>The banner of a completed area.</summary>
    [SerializeField] private MapAreaUnlockPanel? _unlockPanel;
    /// <summary>Seconds of game time the camera stays on the shop once it got there.</summary>
    [SerializeField] private float _unlockDuration = 1f;

    private IMessageBroker? _messages;
    private CameraTargetingService? _cameraTargetingService;
    private MapAreasData? _mapAreasData;
    private ICameraTargetingHandle? _cameraTargetingHandle;
    private MapAreaShopState? _shop;
    private Tween? _delayedFinish;

    /// <summary>Raised with every appear banner.</summary>
    public event Action? OnMapAreaAppear;

    /// <summary>Raised with every unlock banner.</summary>
    public event Action? OnMapAreaUnlock;

    public MapAreaAppearPanel? AppearPanel { get => _appearPanel; set => _appearPanel = value; }
    public MapAreaUnlockPanel? UnlockPanel { get => _unlockPanel; set => _unlockPanel = value; }
    public float UnlockDuration { get => _unlockDuration; set => _unlockDuration = value; }

    public void Construct(IMessageBroker messages, CameraTargetingService cameraTargetingService, MapAreasData mapAreasData)
    {
        _messages = messages;
        _cameraTargetingService = cameraTargetingService;
        _mapAreasData = mapAreasData;
    }

    protected override void Start()
    {
        if (_messages is null) return;
        _messages.Receive<MapAreaAppearMessage>().Subscribe(this, static (_, panel) => panel.OnAppear()).AddTo(this);
        _messages.Receive<MapAreaUnlockMessage>().Subscribe(this, static (message, panel) => panel.OnUnlock(message.MapArea)).AddTo(this);
    }

    protected override void OnEnable()
    {
        if (_appearPanel is not null) _appearPanel.OnShown += HideAppearPanel;
        if (_unlockPanel is not null) _unlockPanel.OnShown += HideUnlockPanel;
    }

    protected override void OnDisable()
    {
        if (_appearPanel is not null) _appearPanel.OnShown -= HideAppearPanel;
        if (_unlockPanel is not null) _unlockPanel.OnShown -= HideUnlockPanel;
    }

    protected override void OnDestroy()
    {
        _delayedFinish?.Kill();
        FinishFocus();
    }

    private void OnAppear()
    {
        _appearPanel?.Show();
        OnMapAreaAppear?.Invoke();
    }

    private void OnUnlock(MapArea area)
    {
        FinishFocus();
        _delayedFinish?.Kill();
        _delayedFinish = null;
        _shop = area.Shop;
        if (_shop is not null && _cameraTargetingService is not null)
        {
            var target = new GameObject("CameraTarget");
            target.Transform.SetParent(_shop.Transform, worldPositionStays: false);
            target.Transform.Position = _shop.Transform.Position;
            var handle = _cameraTargetingService.EnqueueTarget(target.Transform);
            _cameraTargetingHandle = handle;
            handle.Focused += OnFocused;
        }
        _unlockPanel?.SetMapAreaName(_mapAreasData?.GetTitle(area.Id) ?? "");
        _unlockPanel?.Show();
        OnMapAreaUnlock?.Invoke();
    }

    private void OnFocused(ICameraTargetingHandle handle)
    {
        handle.Focused -= OnFocused;
        if (handle != _cameraTargetingHandle) return;
        _shop?.Tooltip?.SwitchUi(true);
        _delayedFinish = Context.Tweens.DelayedCall(_unlockDuration, () =>
        {
            _delayedFinish = null;
            FinishFocus();
        }).SetLink(GameObject);
    }

    private void FinishFocus()
    {
        if (_cameraTargetingHandle is not { } handle) return;
        _cameraTargetingHandle = null;
        handle.Focused -= OnFocused;
        handle.SetFinished();
    }

    private void HideAppearPanel() => _appearPanel?.Hide();

    private void HideUnlockPanel() => _unlockPanel?.Hide();
}
