using Brindlewick.Utils.Prefs;

namespace Brindlewick.Saltmere.Prefs;

/// <summary>The game's typed preferences: ints, strings, bools and longs, saved on every write.</summary>
public interface ISaltmerePrefsService : IPrefsService
{
    string GetString(string key);

    void SetString(string key, string value);

    bool GetBool(string key, bool defaultValue);

    void SetBool(string key, bool value);

    long GetLong(string key, long defaultValue);

    void SetLong(string key, long value);
}
