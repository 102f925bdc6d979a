namespace Brindlewick.Utils.Ads;

/// <summary>
/// What every event value of the library's ad contracts carries: the service that raised it, without owning it,
/// and the placement of the ad.
/// </summary>
/// <typeparam name="TService">The ad contract of the service that raises the event.</typeparam>
public abstract class AdPlacementEventArgs<TService>
    where TService : class
{
    protected AdPlacementEventArgs(TService service, string placement)
    {
        Service = service;
        Placement = placement;
    }

    public TService Service { get; }

    public string Placement { get; }
}
