/*
 * Plays a whole game to the gameplay scene for each case, quits it, and checks that one named
 * service let go of what it held. WatchRelease turns the service's name into a probe, a function
 * that looks at the service's effects from outside. The probe is taken while the scopes are alive,
 * must read false before the quit and must read true after it.
 */
using System.Reflection;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Ads.AppLovinMax;
using Brindlewick.Saltmere.Ads.Interstitial;
using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Gameplay.Map;
using R3;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>The services bound under their own class and IDisposable are disposed when the scope that holds them ends.</summary>
public sealed class ScopeEndDisposalTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each row, so no two cases share a run. The field is set
    /// before the constructor body, which then steps the started game on.
    /// </summary>
    private readonly GameRun _run = new GameRun().Started();

    public ScopeEndDisposalTests() => Assert.True(_run.StepUntilGameplay());

    [Theory]
    [InlineData(nameof(BuildingShopService))]
    [InlineData(nameof(BuildingBarnService))]
    [InlineData(nameof(MapTileReservesConsumerActivationService))]
    [InlineData(nameof(AppLovinMaxInitializeService))]
    [InlineData(nameof(InterstitialDelayDecoratorService))]
    public void Quitting_releases_what_the_service_holds(string service)
    {
        // The probe resolves services and subscribes, so it has to be built before the quit ends
        // the scopes. Reading false first rules out a probe that is true from the start.
        var isReleased = WatchRelease(service);
        Assert.False(isReleased());

        _run.Quit();

        Assert.True(isReleased());
    }

    public void Dispose() => _run.Dispose();

    // What each service lets go of in its dispose step, read from outside it.
    private Func<bool> WatchRelease(string service)
    {
        var gameplay = _run.Launch!.GameplayScope!;
        var project = _run.Launch.ProjectScope;
        // Only the matching arm runs, so a case resolves just its own service. A new InlineData
        // row needs an arm here, or it ends in the exception.
        return service switch
        {
            nameof(BuildingShopService) => Completes(gameplay.Resolve<BuildingShopService>().BuildingCountProp),
            nameof(BuildingBarnService) => Completes(gameplay.Resolve<BuildingBarnService>().BuildingCountProp),
            nameof(MapTileReservesConsumerActivationService) =>
                Completes(gameplay.Resolve<MapTileReservesConsumerActivationService>().GetActivationStatusProp(Vector2Int.Zero)),
            nameof(AppLovinMaxInitializeService) => () => _run.Ads.InitializedListeners == 0,
            nameof(InterstitialDelayDecoratorService) => NoListeners(
                (project.Resolve<AppLovinMaxInterstitialService>(), nameof(AppLovinMaxInterstitialService.InterstitialDismissed)),
                (project.Resolve<AppLovinMaxRewardedVideoService>(), nameof(AppLovinMaxRewardedVideoService.RewardedVideoDismissed))),
            _ => throw new ArgumentException(service, nameof(service)),
        };
    }

    private static Func<bool> Completes<T>(Observable<T> values)
    {
        // Both lambdas capture this one variable, so the returned function reads its state at the
        // time of the call. Values are ignored; the second callback runs when the stream ends.
        var completed = false;
        values.Subscribe(_ => { }, _ => completed = true);
        return () => completed;
    }

    // The dismissal events have no listener left: the pacing gate was the last one once the trackers had ended.
    private static Func<bool> NoListeners(params (object Source, string Event)[] events) => () => events.All(e =>
        e.Source.GetType().GetField(e.Event, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(e.Source) is null);
}
