using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Ui;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The gameplay UI's services and factories: the input block, reserve buttons, upgrade screens and message panels.</summary>
public sealed class GameplayUiInstaller : Installer
{
    private readonly RectTransform _uiBlocker;
    private readonly TemplateReserveConsumeButtonsFactory _templateReserveConsumeButtonsFactory;

    /// <param name="uiBlocker">The full-screen element that swallows every press while its object is active.</param>
    /// <param name="templateReserveConsumeButtonsFactory">The scene's maker of load buttons.</param>
    public GameplayUiInstaller(RectTransform uiBlocker, TemplateReserveConsumeButtonsFactory templateReserveConsumeButtonsFactory)
    {
        _uiBlocker = uiBlocker;
        _templateReserveConsumeButtonsFactory = templateReserveConsumeButtonsFactory;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.BindInterfacesAndSelfTo<UiInputBlockService>().AsSingle();
        binder.Bind<RectTransform>().FromInstance(_uiBlocker).WhenInjectedInto<UiInputBlockService>();
        binder.BindFactory<int, ReserveKind, ReserveConsumeButton, ReserveConsumeButton.Factory>().FromFactory(_templateReserveConsumeButtonsFactory);
        binder.BindInterfacesAndSelfTo<GameplayUiActivationService>().AsSingle();
    }
}
