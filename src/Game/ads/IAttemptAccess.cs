namespace Brindlewick.Saltmere.Ads;

/// <summary>A load-failed value that may carry the number of the failed attempt since the last successful load.</summary>
public interface IAttemptAccess
{
    /// <summary>True when an attempt number is stored; the out value is the number, or 0 without one.</summary>
    bool TryGetAttempt(out int attempt);
}
