using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Prefs;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// Resets or pauses all saved progress from the debug panel: every save file of both scopes and the preferences.
/// Play goes on with what is in memory; neither can be undone in this run.
/// </summary>
public sealed class ProgressResetCheat : IInitializable, IDisposable
{
    private readonly SaltmerePrefsService _prefsService;
    private readonly ICompoundModelStorageService[] _storageServices;
    private readonly DebugPanelOptions _options;

    public ProgressResetCheat(SaltmerePrefsService prefsService, ICompoundModelStorageService[] storageServices, DebugPanelOptions options)
    {
        _prefsService = prefsService;
        _storageServices = storageServices;
        _options = options;
    }

    public void Initialize()
    {
        _options.LevelProgressResetRequested += ResetProgress;
        _options.LevelProgressPauseRequested += PauseProgress;
    }

    public void Dispose()
    {
        _options.LevelProgressResetRequested -= ResetProgress;
        _options.LevelProgressPauseRequested -= PauseProgress;
    }

    /// <summary>Deletes every save file and every preference; nothing is saved again in this run.</summary>
    public void ResetProgress()
    {
        foreach (var storage in _storageServices) storage.ResetData();
        _prefsService.ResetData();
    }

    /// <summary>Nothing is saved again in this run; the files keep the state of this moment.</summary>
    public void PauseProgress()
    {
        foreach (var storage in _storageServices) storage.PauseData();
        _prefsService.PauseData();
    }
}
