/*
 * Tells listeners which answer a start got, so a refused start is reported as well.
 */
namespace Brindlewick.Utils.Ads;

/// <summary>A start and its result.</summary>
public sealed class InterstitialStartRequestedEventArgs(IInterstitialService service, string placement, InterstitialStartResult result)
    : AdPlacementEventArgs<IInterstitialService>(service, placement)
{
    public InterstitialStartResult Result { get; } = result;
}
