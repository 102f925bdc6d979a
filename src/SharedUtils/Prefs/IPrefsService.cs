/*
 * PrefsCounters reads and writes its counts through this contract, whatever store backs it.
 */
namespace Brindlewick.Utils.Prefs;

/// <summary>Int preferences by key.</summary>
public interface IPrefsService
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);
}
