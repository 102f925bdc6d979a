using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ui.Hud;
using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>Hides the whole gameplay screen while a shop's upgrade screen is open, and shows it again when it closes.</summary>
public sealed class GameplayScreenShopUpgradeModePresenter : Behaviour
{
    /// <summary>The gameplay screen's showing animation.</summary>
    [SerializeField] private GameplayScreenShowingAnimation? _showingAnimation;

    private ShopUpgradeModeActivationService? _shopUpgradeModeActivationService;

    public GameplayScreenShowingAnimation? ShowingAnimation { get => _showingAnimation; set => _showingAnimation = value; }

    public void Construct(ShopUpgradeModeActivationService shopUpgradeModeActivationService) =>
        _shopUpgradeModeActivationService = shopUpgradeModeActivationService;

    protected override void Start()
    {
        if (_shopUpgradeModeActivationService is null || _showingAnimation is null) return;
        _shopUpgradeModeActivationService.IsUpgradeModeActiveProp
            .Subscribe(_showingAnimation, static (active, screen) => screen.SetShowing(!active))
            .RegisterTo(DestroyCancellationToken);
    }
}
