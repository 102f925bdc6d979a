namespace Brindlewick.Utils.Ads;

/// <summary>A start and its result.</summary>
public sealed class InterstitialStartRequestedEventArgs
{
    public InterstitialStartRequestedEventArgs(IInterstitialService service, string placement, InterstitialStartResult result)
    {
        Service = service;
        Placement = placement;
        Result = result;
    }

    public IInterstitialService Service { get; }

    public string Placement { get; }

    public InterstitialStartResult Result { get; }
}
