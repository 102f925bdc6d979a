/*
 * A flag held by the instance lets only its first initialise append a line, so a new instance
 * writes another.
 */
namespace Brindlewick.Sdk.Analytics;

/// <summary>The desktop's social SDK: initialising writes one "initialized" line to analytics/social.jsonl.</summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    private readonly JsonLinesFile _file;

    public LocalSocialSdk(string dataFolder, TimeProvider clock, AnalyticsFileWriter writer) =>
        _file = new JsonLinesFile(dataFolder, AnalyticsFiles.Social, clock, writer);

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        // Only queued for the writer's thread here: a disk write that fails later leaves
        // IsInitialized true.
        _file.Append("initialized", null);
    }
}
