using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.App;
using Brindlewick.Sdk.Ads.Simulation;
using Brindlewick.Sdk.Settings;

namespace Brindlewick.Saltmere.Bench;

/// <summary>
/// The real game from the default content on a headless host at 60 frames a second, over a data folder of its own,
/// stepped into its gameplay scene; the benchmarks of whole-game frames start from it.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "saltmere-bench-" + Guid.NewGuid().ToString("N"));
    private readonly SimulatedAdMediation _ads;

    public HeadlessGame()
    {
        var context = Host.Context;
        context.Application.PersistentDataPath = _dataFolder;
        _ads = new SimulatedAdMediation(new AdSimulationSettings(), context.Clock.Update, context.Clock.Realtime, new Random(26));
        var platform = ProjectPlatform.Local(context, _ads, new ProcessWideSettings());
        Events = new EventFrames(platform.EventAnalytics, context.Time);
        Launch = ProjectLaunch.Start(context, DefaultContent.Load(DefaultContent.ShippedFolder),
            platform with { EventAnalytics = Events, ShowsStartScreen = false, Seed = 26 });
        if (!Host.TryStepUntil(() => context.Scenes.ActiveScene?.Name == SaltmereScenes.Gameplay, Host.FramesFor(10f)))
            throw new InvalidOperationException("The gameplay scene did not load.");
    }

    public HeadlessHost Host { get; } = new(1f / 60f);

    public ProjectLaunch Launch { get; }

    /// <summary>Every analytics event sent, with its frame.</summary>
    public EventFrames Events { get; }

    public void Dispose()
    {
        Host.Shutdown();
        _ads.Dispose();
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }
}
