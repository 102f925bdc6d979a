using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Buildings.ConversionPoints;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The gameplay scope's core services and tables: the conversion points' stock, the average income, the reserves service, product levels and the conversion points table.</summary>
public sealed class GameplayMainInstaller : Installer
{
    private readonly ConversionPointsData _conversionPointsData;

    public GameplayMainInstaller(ConversionPointsData conversionPointsData) =>
        _conversionPointsData = conversionPointsData;

    public override void InstallBindings(IBinder binder)
    {
        binder.BindInterfacesTo<ConversionPointsSourceReservesServiceImpl>().AsSingle();
        binder.BindInterfacesAndSelfTo<ReservesAverageIncomeService>().AsSingle();
        binder.BindInterfacesTo<ReservesServiceImpl>().AsSingle();
        binder.BindInterfacesAndSelfTo<ProductsLevelingService>().AsSingle();
        binder.Bind<ConversionPointsData>().FromInstance(_conversionPointsData);
    }
}
