namespace Brindlewick.Saltmere.Ads;

/// <summary>An ad event value that may carry the SDK's error code.</summary>
public interface IErrorCodeAccess
{
    /// <summary>True when a code is stored; the out value is the code, or 0 without one.</summary>
    bool TryGetErrorCode(out int errorCode);
}
