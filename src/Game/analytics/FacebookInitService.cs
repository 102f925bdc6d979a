using Brindlewick.Sdk.Analytics;

namespace Brindlewick.Saltmere.Services;

/// <summary>Initialises the social SDK, with no callbacks, unless it already is; made when the project scope is built.</summary>
public sealed class FacebookInitService
{
    public FacebookInitService(ISocialSdk sdk)
    {
        if (!sdk.IsInitialized) sdk.Initialize();
    }
}
