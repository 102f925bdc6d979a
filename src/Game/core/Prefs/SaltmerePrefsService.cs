using System.Globalization;
using Brindlewick.Engine.Prefs;

namespace Brindlewick.Saltmere.Prefs;

/// <summary>
/// The project's preferences over the preference store. Reads never fail; every write goes to the file at
/// once, unless the progress-reset cheats stopped writing for the rest of the run.
/// </summary>
public sealed class SaltmerePrefsService : ISaltmerePrefsService
{
    private readonly PreferencesStore _store;
    private bool _isDataResetPending;
    private bool _isDataPaused;

    public SaltmerePrefsService(PreferencesStore store) => _store = store;

    private bool IsWriteBlocked => _isDataResetPending || _isDataPaused;

    public bool HasKey(string key) => _store.HasKey(key);

    public int GetInt(string key, int defaultValue) => _store.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => _store.GetFloat(key, defaultValue);

    public string GetString(string key) => _store.GetString(key, "");

    public bool GetBool(string key, bool defaultValue) => HasKey(key) ? _store.GetInt(key, 0) > 0 : defaultValue;

    /// <summary>The stored text as a decimal long (sign and surrounding white space allowed), else the default.</summary>
    public long GetLong(string key, long defaultValue) =>
        HasKey(key) && long.TryParse(GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    public void SetInt(string key, int value)
    {
        if (IsWriteBlocked) return;
        _store.SetInt(key, value);
        _store.Save();
    }

    public void SetFloat(string key, float value)
    {
        if (IsWriteBlocked) return;
        _store.SetFloat(key, value);
        _store.Save();
    }

    public void SetString(string key, string value)
    {
        if (IsWriteBlocked) return;
        _store.SetString(key, value);
        _store.Save();
    }

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stops every later write of this run, then deletes every key.</summary>
    public void ResetData()
    {
        _isDataResetPending = true;
        _store.DeleteAll();
    }

    /// <summary>Stops every later write of this run.</summary>
    public void PauseData() => _isDataPaused = true;
}
