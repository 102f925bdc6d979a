using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Progression.Tutorial;

/// <summary>
/// The default game with its tutorial, quit and started again in the same data folder as often as a test asks: each
/// restart lands in the container the run before it quit in, and no run so far has logged an error.
/// </summary>
internal sealed class TutorialRestarts : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly List<TutorialGameRun> _runs = [new(withTutorial: true)];

    public TutorialGameRun Current => _runs[^1];

    public TutorialGameRun Restart()
    {
        var earlier = Current;
        var name = earlier.ContainerName;
        earlier.Run.Quit();
        var next = new TutorialGameRun(earlier.Run, withTutorial: true);
        _runs.Add(next);
        next.StepSeconds(1f);
        Assert.Equal(name, next.ContainerName);
        Assert.DoesNotContain(_log.Lines, l => l.Level >= LogLevel.Error);
        return next;
    }

    public void Dispose()
    {
        foreach (var run in _runs) run.Dispose();
        _log.Dispose();
    }
}
