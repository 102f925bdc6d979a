using Brindlewick.Engine.Prefs;

namespace Brindlewick.Utils.Prefs;

/// <summary>A plain <see cref="IPrefsService"/> over the preference store: every write is saved at once.</summary>
public sealed class PlatformPrefsService : IPrefsService
{
    private readonly PreferencesStore _store;

    public PlatformPrefsService(PreferencesStore store) => _store = store;

    public bool HasKey(string key) => _store.HasKey(key);

    public int GetInt(string key, int defaultValue) => _store.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        _store.SetInt(key, value);
        _store.Save();
    }
}
