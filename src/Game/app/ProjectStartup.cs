using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.App;

/// <summary>
/// Applies the start-up configuration when the project scope starts: target frame rate, physics step, the
/// culture of number formatting and the engine log switch. At the end of the run it puts the physics step back.
/// </summary>
public sealed class ProjectStartup : IInitializable, IDisposable
{
    private readonly ProjectStartupConfig _config;
    private readonly EngineTime _time;
    private readonly IProcessWideSettings _processSettings;
    private float _fixedDeltaTimeBackup;

    public ProjectStartup(ProjectStartupConfig config, EngineTime time, IProcessWideSettings processSettings)
    {
        _config = config;
        _time = time;
        _processSettings = processSettings;
    }

    public void Initialize()
    {
        _time.TargetFrameRate = _config.TargetFps;
        _fixedDeltaTimeBackup = _time.FixedDeltaTime;
        _time.FixedDeltaTime = _config.FixedDeltaTime;
        // Multi-touch needs no switch: the engine's pointer model has one primary pointer only.
        _processSettings.SetCurrentCulture(SaltmereCulture.Create());
        _processSettings.SetEngineLogEnabled(_config.IsEngineLoggerEnabled);
    }

    public void Dispose() => _time.FixedDeltaTime = _fixedDeltaTimeBackup;
}
