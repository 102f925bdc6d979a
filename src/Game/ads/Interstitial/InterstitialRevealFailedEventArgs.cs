/*
 * Reports an accepted interstitial that never appeared, as an immutable value. The service and
 * placement are fixed by the public constructor, while network name, message and error code start
 * null and are added through the With methods, each of which hands the remaining fields to the
 * private constructor unchanged. A new optional field must therefore be passed on in every With
 * method, or chaining would drop it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlewick.Saltmere.Ads.Interstitial;

/// <summary>A started interstitial could not be put on screen.</summary>
public readonly struct InterstitialRevealFailedEventArgs : IPlacementAccess, INetworkNameAccess, IMessageAccess, IErrorCodeAccess
{
    private readonly string? _networkName;
    private readonly string? _message;
    /// <summary>
    /// Nullable because TryGetErrorCode gives 0 in its out value when no code is stored, so only
    /// its return value tells that apart from a real code 0.
    /// </summary>
    private readonly int? _errorCode;

    public InterstitialRevealFailedEventArgs(IInterstitialService service, string placement)
        : this(service, placement, null, null, null)
    {
    }

    private InterstitialRevealFailedEventArgs(IInterstitialService service, string placement, string? networkName,
        string? message, int? errorCode)
    {
        Service = service;
        _networkName = networkName;
        _message = message;
        _errorCode = errorCode;
        Placement = placement;
    }

    public IInterstitialService Service { get; }

    public string Placement { get; }

    public bool TryGetNetworkName([MaybeNullWhen(false)] out string networkName) => AdEventText.TryGet(_networkName, out networkName);

    public bool TryGetMessage([MaybeNullWhen(false)] out string message) => AdEventText.TryGet(_message, out message);

    public bool TryGetErrorCode(out int errorCode) => AdEventText.TryGet(_errorCode, out errorCode);

    public InterstitialRevealFailedEventArgs WithNetworkName(string networkName) =>
        new(Service, Placement, networkName, _message, _errorCode);

    /// <summary>
    /// Replaces an earlier message, if any, and keeps the name and code already set.
    /// </summary>
    public InterstitialRevealFailedEventArgs WithMessage(string message) =>
        new(Service, Placement, _networkName, message, _errorCode);

    public InterstitialRevealFailedEventArgs WithErrorCode(int errorCode) =>
        new(Service, Placement, _networkName, _message, errorCode);

    public override string ToString() => AdEventText.RevealFailed(_networkName, _message, _errorCode, Placement);
}
