/*
 * Switches between three blocks and keeps an income title current. Start wires the tabs, the close
 * button and two of the blocks, then selects the shops block, so Setup and Construct must both
 * have run by then. A tab click marks the tab, shows its block and is reported to the tracking
 * service. The close button only publishes ProgressPopupHideRequested; ProgressUiManager answers
 * by calling HidePopup, which starts the animation that ends in Animator_Internal_OnHidden.
 */
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Map.Areas;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>
/// The progress popup: the "Orders", "Shops" and "Territory" tabs with one block shown at a time (it opens on
/// "Shops"), a close button, and a title with the income a minute, rewritten when a block's income changes.
/// </summary>
public sealed class ProgressPopup : Behaviour
{
    /// <summary>
    /// Hash of the animator trigger that HidePopup sets; the string has to match the parameter name
    /// in the popup's Animator.
    /// </summary>
    public static readonly int Hide = Animator.StringToHash("Hide");

    [SerializeField] private Animator _animator = null!;
    [SerializeField] private ProgressPopupBlockOrders _blockOrders = null!;
    [SerializeField] private ProgressPopupBlockShops _blockShops = null!;
    [SerializeField] private ProgressPopupBlockTerritory _blockTerritory = null!;
    [SerializeField] private ProgressPopupTabs _tabs = null!;
    [SerializeField] private Button _buttonClose = null!;
    [SerializeField] private Label _title = null!;

    private IMessageBroker _messages = null!;
    private ReservesAverageIncomeService _reservesAverageIncomeService = null!;
    private IProgressPopupInteractionTrackingService _trackingService = null!;

    public ProgressPopupBlockOrders BlockOrders => _blockOrders;
    public ProgressPopupBlockShops BlockShops => _blockShops;
    public ProgressPopupBlockTerritory BlockTerritory => _blockTerritory;
    public ProgressPopupTabs Tabs => _tabs;
    public Button ButtonClose => _buttonClose;
    public Label Title => _title;

    public void Setup(Animator animator, ProgressPopupBlockOrders orders, ProgressPopupBlockShops shops, ProgressPopupBlockTerritory territory,
        ProgressPopupTabs tabs, Button buttonClose, Label title)
    {
        _animator = animator;
        _blockOrders = orders;
        _blockShops = shops;
        _blockTerritory = territory;
        _tabs = tabs;
        _buttonClose = buttonClose;
        _title = title;
    }

    public void Construct(IMessageBroker messages, ReservesAverageIncomeService reservesAverageIncomeService,
        IProgressPopupInteractionTrackingService trackingService)
    {
        _messages = messages;
        _reservesAverageIncomeService = reservesAverageIncomeService;
        _trackingService = trackingService;
    }

    protected override void Start()
    {
        _tabs.OrdersClicked += OnOrdersClicked;
        _tabs.ShopsClicked += OnShopsClicked;
        _tabs.TerritoryClicked += OnTerritoryClicked;
        _buttonClose.Clicked += OnCloseClicked;
        // Only the shops and territory blocks cause a title update; the orders block is not
        // listened to.
        _blockShops.IncomeChanged += OnIncomeChanged;
        _blockTerritory.IncomeChanged += OnIncomeChanged;
        // Goes through ShowShops and not OnShopsClicked, so opening the popup is not reported as a
        // tab click.
        ShowShops();
        // First write, so the title has a value before a block raises IncomeChanged.
        WriteTitle();
    }

    /// <summary>Plays the hide animation, at whose end the popup destroys itself.</summary>
    public void HidePopup() => _animator.SetTrigger(Hide);

    /// <summary>Raised by the end of the hide animation.</summary>
    public void Animator_Internal_OnHidden() => GameObject.Destroy();

    private void OnOrdersClicked()
    {
        _tabs.SetActiveOrders();
        ShowBlock(_blockOrders);
        _trackingService.TrackOrdersTabButtonClick();
    }

    private void OnShopsClicked()
    {
        ShowShops();
        _trackingService.TrackShopsTabButtonClick();
    }

    private void OnTerritoryClicked()
    {
        _tabs.SetActiveTerritory();
        ShowBlock(_blockTerritory);
        _trackingService.TrackTerritoryTabButtonClick();
    }

    private void ShowShops()
    {
        _tabs.SetActiveShops();
        ShowBlock(_blockShops);
    }

    private void ShowBlock(ProgressPopupBlock shown)
    {
        // Visits all three blocks so that the earlier one is switched off in the same pass. The
        // argument must be one of these three, or none would stay active.
        foreach (var block in new ProgressPopupBlock[] { _blockOrders, _blockShops, _blockTerritory })
        {
            block.GameObject.SetActive(ReferenceEquals(block, shown));
        }
    }

    /// <summary>
    /// Does not hide the popup itself: the manager also has to restore the HUD and the camera and
    /// drop its reference, so the request goes through the broker.
    /// </summary>
    private void OnCloseClicked()
    {
        _trackingService.TrackPopupCloseButtonClick();
        _messages.Publish(new ProgressPopupHideRequested());
    }

    /// <summary>
    /// The block's own sum is ignored because the title reads IncomeCurrent from the service.
    /// </summary>
    private void OnIncomeChanged(int _) => WriteTitle();

    /// <summary>
    /// The invariant culture keeps the digits free of local formatting: 1200 reads 1200, followed
    /// by a smaller, raised /MIN.
    /// </summary>
    private void WriteTitle() =>
        _title.Text = "<b>" + _reservesAverageIncomeService.IncomeCurrent.ToString(System.Globalization.CultureInfo.InvariantCulture)
                      + "<size=60%><voffset=0.2em>/MIN";
}
