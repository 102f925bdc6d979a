/*
 * Reports a failed interstitial load as an immutable value whose message, error code and attempt
 * are all optional. The public constructor leaves the three null, and each With method copies the
 * value with one of them set, so a chain of calls gathers them in any order.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlewick.Saltmere.Ads.Interstitial;

/// <summary>An interstitial load failed; it carries no placement.</summary>
public readonly struct InterstitialLoadFailedEventArgs : IMessageAccess, IErrorCodeAccess, IAttemptAccess
{
    private readonly string? _message;
    private readonly int? _errorCode;
    /// <summary>
    /// Nullable so that a stored 0 differs from no number: FullScreenAdUnit counts the first
    /// failure after a successful load as 0, and TryGetAttempt then gives true with 0, but false
    /// with 0 when nothing is stored.
    /// </summary>
    private readonly int? _attempt;

    public InterstitialLoadFailedEventArgs(IInterstitialService service)
        : this(service, null, null, null)
    {
    }

    private InterstitialLoadFailedEventArgs(IInterstitialService service, string? message, int? errorCode, int? attempt)
    {
        Service = service;
        _message = message;
        _errorCode = errorCode;
        _attempt = attempt;
    }

    public IInterstitialService Service { get; }

    public bool TryGetMessage([MaybeNullWhen(false)] out string message) => AdEventText.TryGet(_message, out message);

    public bool TryGetErrorCode(out int errorCode) => AdEventText.TryGet(_errorCode, out errorCode);

    public bool TryGetAttempt(out int attempt) => AdEventText.TryGet(_attempt, out attempt);

    public InterstitialLoadFailedEventArgs WithMessage(string message) => new(Service, message, _errorCode, _attempt);

    public InterstitialLoadFailedEventArgs WithErrorCode(int errorCode) => new(Service, _message, errorCode, _attempt);

    public InterstitialLoadFailedEventArgs WithAttempt(int attempt) => new(Service, _message, _errorCode, attempt);

    public override string ToString() => AdEventText.LoadFailed(_message, _errorCode, _attempt);
}
