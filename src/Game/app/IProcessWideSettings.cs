using System.Globalization;

namespace Brindlewick.Saltmere.App;

/// <summary>
/// The settings that belong to the whole process rather than to one engine: the current culture and the engine
/// log switch. Start-up changes them through this seam, so an engine run inside a test process can leave them alone.
/// </summary>
public interface IProcessWideSettings
{
    void SetCurrentCulture(CultureInfo culture);

    void SetEngineLogEnabled(bool enabled);
}
