using System.Diagnostics.CodeAnalysis;

namespace Brindlewick.Saltmere.Ads;

/// <summary>An ad event value that may carry the SDK's error message.</summary>
public interface IMessageAccess
{
    /// <summary>True when a message is stored and not empty; the out value is the stored message either way.</summary>
    bool TryGetMessage([MaybeNullWhen(false)] out string message);
}
