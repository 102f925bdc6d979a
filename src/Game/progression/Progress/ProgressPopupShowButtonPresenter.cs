/*
 * Enables and animates the HUD button from two live counts. Start joins the shop count and the
 * tile count, and a change of either recomputes one flag that drives both the button and the
 * animator. Clicks are not handled here: ProgressUiManager subscribes to OnClickAsObservable and
 * opens the popup.
 */
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops;
using R3;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>The HUD button that opens the progress popup: shown once the player owns more than one shop or map-area tile together.</summary>
public sealed class ProgressPopupShowButtonPresenter : Behaviour
{
    public static readonly int IsShowing = Animator.StringToHash("IsShowing");

    [SerializeField] private Button _button = null!;
    [SerializeField] private Animator _animator = null!;

    private BuildingShopService _buildingShopService = null!;
    private IProgressMapAreas _mapAreaService = null!;

    public Button Button => _button;

    public void Setup(Button button, Animator animator)
    {
        _button = button;
        _animator = animator;
    }

    public void Construct(BuildingShopService buildingShopService, IProgressMapAreas mapAreaService)
    {
        _buildingShopService = buildingShopService;
        _mapAreaService = mapAreaService;
    }

    public Observable<Unit> OnClickAsObservable() => _button.OnClickAsObservable();

    /// <summary>
    /// The sum must exceed 1: one shop with no tiles gives 1 and keeps the button off, one shop
    /// with one tile gives 2 and turns it on. The flag returns to false if the sum drops back.
    /// </summary>
    protected override void Start() =>
        _buildingShopService.BuildingCountProp
            .CombineLatest(_mapAreaService.GetTotalMapAreaTileCountProp(), (shops, tiles) => shops + tiles > 1)
            .Subscribe(unlocked =>
            {
                _button.Interactable = unlocked;
                _animator.SetBool(IsShowing, unlocked);
            })
            .AddTo(this);
}
