using System.Diagnostics;
using System.Globalization;
using Brindlewick.Engine.IO;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;

namespace Saltmere.Desktop;

/// <summary>
/// The content pack of a launch, read and checked on a thread of its own from the moment the run starts, so the
/// window opens meanwhile. The load touches only the content folder and its own objects. <see cref="Wait"/> gives
/// the pack (bad content throws its <see cref="ContentException"/> there) and tells the launch timeline how long
/// the load took and how much of it the main thread still waited for.
/// </summary>
internal sealed class LaunchContent
{
    private readonly BackgroundLoad<(ContentPack Pack, TimeSpan Took)> _load;
    private readonly LaunchTimeline _timeline;
    private ContentPack? _pack;

    public LaunchContent(string folder, LaunchTimeline timeline)
    {
        _timeline = timeline;
        _load = new BackgroundLoad<(ContentPack, TimeSpan)>(() =>
        {
            var clock = Stopwatch.StartNew();
            return (DefaultContent.Load(folder), clock.Elapsed);
        }, "content load");
    }

    public ContentPack Wait()
    {
        if (_pack is not null) return _pack;
        var (pack, took) = _load.Wait();
        _timeline.Mark(string.Create(CultureInfo.InvariantCulture, $"content (its load took {took.TotalSeconds:0.000} beside), waited for"));
        return _pack = pack;
    }
}
