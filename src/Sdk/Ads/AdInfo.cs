using System.Globalization;

namespace Brindlewick.Sdk.Ads;

/// <summary>
/// What the SDK tells about one served ad. It deliberately carries no ad unit id: callers log this value's text,
/// and unit ids must never reach a log.
/// </summary>
/// <param name="Format">The format of the ad.</param>
/// <param name="NetworkName">The ad network that filled the request.</param>
/// <param name="Placement">The placement given to the show call, or empty when none was given.</param>
/// <param name="Revenue">Revenue of one impression, in US dollars.</param>
public sealed record AdInfo(AdFormat Format, string NetworkName, string Placement, double Revenue)
{
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Format: {0}, NetworkName: {1}, Placement: {2}, Revenue: {3}",
            Format, NetworkName, Placement, Revenue);
}
