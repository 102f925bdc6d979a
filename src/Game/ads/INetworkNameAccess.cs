using System.Diagnostics.CodeAnalysis;

namespace Brindlewick.Saltmere.Ads;

/// <summary>An ad event value that may carry the name of the ad network that served the ad.</summary>
public interface INetworkNameAccess
{
    /// <summary>True when a network name is stored and not empty; the out value is the stored name either way.</summary>
    bool TryGetNetworkName([MaybeNullWhen(false)] out string networkName);
}
