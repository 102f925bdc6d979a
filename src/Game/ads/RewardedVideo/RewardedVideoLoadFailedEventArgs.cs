/*
 * Carries a failed load as an immutable value whose message, error code and attempt are all
 * optional. It starts with only the service, and each With method returns a copy with one detail
 * set and the other two kept, so they chain in any order.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlewick.Saltmere.Ads.RewardedVideo;

/// <summary>A rewarded-video load failed; it carries no placement.</summary>
public readonly struct RewardedVideoLoadFailedEventArgs : IMessageAccess, IErrorCodeAccess, IAttemptAccess
{
    private readonly string? _message;
    /// <summary>
    /// Nullable so that an error code of 0 can be told from no code at all; the same goes for an
    /// attempt of 0.
    /// </summary>
    private readonly int? _errorCode;
    private readonly int? _attempt;

    public RewardedVideoLoadFailedEventArgs(IRewardedVideoService service)
        : this(service, null, null, null)
    {
    }

    private RewardedVideoLoadFailedEventArgs(IRewardedVideoService service, string? message, int? errorCode, int? attempt)
    {
        Service = service;
        _message = message;
        _errorCode = errorCode;
        _attempt = attempt;
    }

    public IRewardedVideoService Service { get; }

    public bool TryGetMessage([MaybeNullWhen(false)] out string message) => AdEventText.TryGet(_message, out message);

    public bool TryGetErrorCode(out int errorCode) => AdEventText.TryGet(_errorCode, out errorCode);

    public bool TryGetAttempt(out int attempt) => AdEventText.TryGet(_attempt, out attempt);

    public RewardedVideoLoadFailedEventArgs WithMessage(string message) => new(Service, message, _errorCode, _attempt);

    public RewardedVideoLoadFailedEventArgs WithErrorCode(int errorCode) => new(Service, _message, errorCode, _attempt);

    public RewardedVideoLoadFailedEventArgs WithAttempt(int attempt) => new(Service, _message, _errorCode, attempt);

    public override string ToString() => AdEventText.LoadFailed(_message, _errorCode, _attempt);
}
