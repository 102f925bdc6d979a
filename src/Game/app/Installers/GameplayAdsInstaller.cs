using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Gameplay.Map;

namespace Brindlewick.Saltmere.Installers;

/// <summary>The gameplay side of interstitials: their two triggers.</summary>
public sealed class GameplayAdsInstaller : Installer
{
    public override void InstallBindings(IBinder binder) => binder.BindInterfacesAndSelfTo<GameplayInterstitials>().AsSingle();
}
