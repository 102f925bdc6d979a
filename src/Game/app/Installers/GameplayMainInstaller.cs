using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The gameplay scope's core services and tables: so far the conversion points table.</summary>
public sealed class GameplayMainInstaller : Installer
{
    private readonly ConversionPointsData _conversionPointsData;

    public GameplayMainInstaller(ConversionPointsData conversionPointsData) =>
        _conversionPointsData = conversionPointsData;

    public override void InstallBindings(IBinder binder) =>
        binder.Bind<ConversionPointsData>().FromInstance(_conversionPointsData);
}
