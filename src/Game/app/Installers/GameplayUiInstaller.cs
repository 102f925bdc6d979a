using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Levels.Panels;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Ui.Screens;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The gameplay UI's services and factories: the input block, reserve buttons, upgrade screens and message panels.</summary>
public sealed class GameplayUiInstaller : Installer
{
    private readonly RectTransform _uiBlocker;
    private readonly TemplateReserveConsumeButtonsFactory _templateReserveConsumeButtonsFactory;
    private readonly GameObject _shopUpgradeScreenTemplate;
    private readonly RectTransform _shopUpgradeScreensRoot;
    private readonly TutorialMessagePanel _tutorialPanelTemplate;
    private readonly RectTransform _tutorialPanelsRoot;
    private readonly RectTransform _gameplayPanelsRoot;
    private readonly bool _startScreenShown;

    /// <param name="uiBlocker">The full-screen element that swallows every press while its object is active.</param>
    /// <param name="templateReserveConsumeButtonsFactory">The scene's maker of load buttons.</param>
    /// <param name="shopUpgradeScreenTemplate">The shop upgrade screen to copy for each opening.</param>
    /// <param name="shopUpgradeScreensRoot">Where open upgrade screens hang.</param>
    /// <param name="tutorialPanelTemplate">The tutorial message panel made when a caller names no panel of its own.</param>
    /// <param name="tutorialPanelsRoot">Where tutorial message panels hang.</param>
    /// <param name="gameplayPanelsRoot">Where gameplay message panels (hints) hang.</param>
    /// <param name="startScreenShown">Whether this gameplay start waits behind the start screen.</param>
    public GameplayUiInstaller(RectTransform uiBlocker, TemplateReserveConsumeButtonsFactory templateReserveConsumeButtonsFactory,
        GameObject shopUpgradeScreenTemplate, RectTransform shopUpgradeScreensRoot, TutorialMessagePanel tutorialPanelTemplate,
        RectTransform tutorialPanelsRoot, RectTransform gameplayPanelsRoot, bool startScreenShown)
    {
        _startScreenShown = startScreenShown;
        _gameplayPanelsRoot = gameplayPanelsRoot;
        _tutorialPanelTemplate = tutorialPanelTemplate;
        _tutorialPanelsRoot = tutorialPanelsRoot;
        _uiBlocker = uiBlocker;
        _templateReserveConsumeButtonsFactory = templateReserveConsumeButtonsFactory;
        _shopUpgradeScreenTemplate = shopUpgradeScreenTemplate;
        _shopUpgradeScreensRoot = shopUpgradeScreensRoot;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.BindInterfacesAndSelfTo<UiInputBlockService>().AsSingle();
        binder.Bind<RectTransform>().FromInstance(_uiBlocker).WhenInjectedInto<UiInputBlockService>();
        binder.BindFactory<int, ReserveKind, ReserveConsumeButton, ReserveConsumeButton.Factory>().FromFactory(_templateReserveConsumeButtonsFactory);
        binder.BindFactory<ShopUpgradeScreenParameters, ShopUpgradeScreen, ShopUpgradeScreen.Factory>().FromMethod(CreateShopUpgradeScreen);
        binder.BindInterfacesAndSelfTo<GameplayUiActivationService>().AsSingle();
        binder.Bind<StartScreenGate>().AsSingle().WithArguments(_startScreenShown);
        binder.Bind<TutorialMessageTurns>().AsSingle();
        binder.BindFactory<GameObject?, string, TutorialMessagePanel, TutorialMessagePanel.Factory>().FromMethod(CreateTutorialMessagePanel);
        binder.BindFactory<GameplayMessagePanel, GameplayMessagePanel, GameplayMessagePanel.Factory>().FromMethod(CreateGameplayMessagePanel);
    }

    private GameplayMessagePanel CreateGameplayMessagePanel(Scope scope, GameplayMessagePanel template) =>
        scope.InstantiateTemplate(template, _gameplayPanelsRoot);

    private ShopUpgradeScreen CreateShopUpgradeScreen(Scope scope, ShopUpgradeScreenParameters parameters) =>
        scope.InstantiateTemplate(_shopUpgradeScreenTemplate, _shopUpgradeScreensRoot, parameters).GetComponent<ShopUpgradeScreen>()!;

    private TutorialMessagePanel CreateTutorialMessagePanel(Scope scope, GameObject? template, string text) =>
        scope.InstantiateTemplate(template ?? _tutorialPanelTemplate.GameObject, _tutorialPanelsRoot, text).GetComponent<TutorialMessagePanel>()
        ?? throw new InvalidOperationException("The tutorial message panel template has no TutorialMessagePanel.");
}
