using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Ui;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// The price pill of a pay-in spot: the amount still to pay, shown while the spot is active, and drawn only while
/// the spot's cell is in the world camera's view. The glowing pad shows with it: a pad that takes nothing (while a
/// tutorial step keeps the spots off) would invite the player to stand on it and show no price.
/// </summary>
public sealed class MapTileReservesConsumerUi : Behaviour
{
    private static readonly int IsShowing = Animator.StringToHash("IsShowing");
    private readonly Plane[] _cameraPlanesBuffer = new Plane[FrustumPlanes.Count];
    private static readonly Vector3 CullBoxSize = new(6f, 1f, 6f);

    /// <summary>The spot whose cell the label shows.</summary>
    [SerializeField] private MapTileReservesConsumer? _reservesConsumer;
    /// <summary>The amount label.</summary>
    [SerializeField] private Label? _reserveToBeConsumedLabel;
    /// <summary>Format of the amount, {0} being the amount still to pay.</summary>
    [SerializeField] private string _reserveToBeConsumedFormat = "{0}";
    /// <summary>Shows and hides the label by its "IsShowing" bool.</summary>
    [SerializeField] private Animator? _animator;
    /// <summary>The label's canvas, switched off while the cell is out of view.</summary>
    [SerializeField] private Canvas? _canvas;
    /// <summary>The glowing disc the player stands on, shown only while the spot is active.</summary>
    [SerializeField] private GameObject? _pad;

    private IMapTileReservesConsumptionService? _reservesConsumptionService;
    private MapTileReservesConsumerActivationService? _activationService;
    private Camera? _worldCamera;

    public MapTileReservesConsumer? ReservesConsumer { get => _reservesConsumer; set => _reservesConsumer = value; }
    public Label? ReserveToBeConsumedLabel { get => _reserveToBeConsumedLabel; set => _reserveToBeConsumedLabel = value; }
    public string ReserveToBeConsumedFormat { get => _reserveToBeConsumedFormat; set => _reserveToBeConsumedFormat = value; }
    public Animator? Animator { get => _animator; set => _animator = value; }
    public Canvas? Canvas { get => _canvas; set => _canvas = value; }
    public GameObject? Pad { get => _pad; set => _pad = value; }

    public void Construct(IMapTileReservesConsumptionService reservesConsumptionService, MapTileReservesConsumerActivationService activationService,
        Camera worldCamera)
    {
        _reservesConsumptionService = reservesConsumptionService;
        _activationService = activationService;
        _worldCamera = worldCamera;
    }

    protected override void Start()
    {
        if (_reservesConsumer is null || _reservesConsumptionService is null || _activationService is null) return;
        var coordinate = _reservesConsumer.TileCoordinate;
        _reservesConsumptionService.GetReserveAmountToBeConsumedProp(coordinate)
            .Subscribe(amount =>
            {
                if (_reserveToBeConsumedLabel is not null) _reserveToBeConsumedLabel.Text = string.Format(_reserveToBeConsumedFormat, amount);
            })
            .RegisterTo(DestroyCancellationToken);
        _activationService.GetActivationStatusProp(coordinate)
            .Subscribe(active =>
            {
                _animator?.SetBool(IsShowing, active);
                _pad?.SetActive(active);
            })
            .RegisterTo(DestroyCancellationToken);
    }

    protected override void Update()
    {
        if (_canvas is null || _worldCamera is null) return;
        FrustumPlanes.Calculate(_worldCamera.ViewProjectionMatrix, _cameraPlanesBuffer);
        _canvas.Enabled = FrustumPlanes.TestBounds(_cameraPlanesBuffer, new Bounds(Transform.Position, CullBoxSize / 2f));
    }
}
