using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Ui.Screens;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// Once per game, the first time any shop's drone place is focused by the camera, a tutorial message tells what
/// shop drones do, until the focus ends. The mark is saved on the shop's record before the message shows.
/// </summary>
public sealed class ShopDroneTutorialMessagePresenter : Behaviour
{
    [SerializeField, RequiredReference] private BuildingModelProvider? _shopModelProvider;
    /// <summary>The focus point on the shop's drone place.</summary>
    [SerializeField] private CameraTarget? _droneCameraTarget;
    /// <summary>The message; may span lines.</summary>
    [SerializeField] private string _messagePanelText = "";

    private TutorialMessagePanel.Factory _messagePanelFactory = null!;
    private BuildingsStorageService _buildingsStorageService = null!;

    public BuildingModelProvider? ShopModelProvider { get => _shopModelProvider; set => _shopModelProvider = value; }
    public CameraTarget? DroneCameraTarget { get => _droneCameraTarget; set => _droneCameraTarget = value; }
    public string MessagePanelText { get => _messagePanelText; set => _messagePanelText = value; }

    public void Construct(TutorialMessagePanel.Factory messagePanelFactory, BuildingsStorageService buildingsStorageService)
    {
        _messagePanelFactory = messagePanelFactory;
        _buildingsStorageService = buildingsStorageService;
    }

    protected override void Start() => ShowOnFirstFocusAsync(DestroyCancellationToken).Forget();

    private async Task ShowOnFirstFocusAsync(CancellationToken ct)
    {
        var target = _droneCameraTarget ?? throw new InvalidOperationException($"The shop '{GameObject.Name}' has no drone camera target.");
        await target.NextFocusedAsync(ct);
        if (_buildingsStorageService.HasModelWith<ShopDroneTutorialShowedModel>()) return;
        _shopModelProvider!.Model.Add<ShopDroneTutorialShowedModel>();
        var panel = _messagePanelFactory.Create(null, _messagePanelText);
        await panel.StayWhileAsync(target.NextFinishedAsync(ct));
        await panel.HideAndDestroyAsync(ct);
    }
}
