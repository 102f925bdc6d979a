using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils.RenderersVisibility;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// The bubble over a customer's head: a mood icon, or the wanted product with the running production's progress.
/// Timed and looping shows run in the popup's late update, ended by <see cref="Hide"/> or a new show.
/// </summary>
public sealed partial class CustomerPopup : Behaviour
{
    private static readonly int IsShowing = Animator.StringToHash("IsShowing");

    /// <summary>The mood icon.</summary>
    [SerializeField] private Image? _moodIcon;
    /// <summary>The wanted product's icon.</summary>
    [SerializeField] private Image? _productIcon;
    /// <summary>The production progress fill.</summary>
    [SerializeField] private Image? _productionProgress;
    /// <summary>Behind the progress fill.</summary>
    [SerializeField] private Image? _productionProgressBackground;
    /// <summary>The icons of each mood.</summary>
    [SerializeField] private List<MoodIconBinding> _moodIcons = [];
    /// <summary>Sets "IsShowing" on the popup's animator, again whenever it comes on screen.</summary>
    [SerializeField] private AnimatorCulling? _animatorCulling;

    private ProductsData _productsData = null!;
    private Func<ProductId, int> _productGrade = static _ => 0;
    private bool _isShown;

    public List<MoodIconBinding> MoodIcons => _moodIcons;

    /// <summary>The icon name of the product shown, or none.</summary>
    public string? ProductIconName { get; private set; }

    public Image? MoodIcon => _moodIcon;

    public Image? ProductionProgress => _productionProgress;

    public void Configure(Image moodIcon, Image productIcon, Image productionProgress, Image productionProgressBackground, AnimatorCulling animatorCulling)
    {
        _moodIcon = moodIcon;
        _productIcon = productIcon;
        _productionProgress = productionProgress;
        _productionProgressBackground = productionProgressBackground;
        _animatorCulling = animatorCulling;
    }

    public void Construct(ProductsData productsData, ProductsLevelingService productsLevelingService)
    {
        _productsData = productsData;
        _productGrade = product => productsLevelingService.GetGradeProp(product).CurrentValue;
    }

    public bool IsShown() => _isShown;

    protected override void Awake() => HideAllIcons();

    private void PlayShow()
    {
        if (_isShown) return;
        _animatorCulling?.SetBool(IsShowing, true);
        _isShown = true;
    }

    private void PlayHide()
    {
        if (!_isShown) return;
        _animatorCulling?.SetBool(IsShowing, false);
        _isShown = false;
    }

    private void HideAllIcons()
    {
        _moodIcon?.GameObject.SetActive(false);
        _productIcon?.GameObject.SetActive(false);
        _productionProgress?.GameObject.SetActive(false);
        _productionProgressBackground?.GameObject.SetActive(false);
        ProductIconName = null;
    }
}
