using System.Globalization;
using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Saltmere.App;

/// <summary>The program's own process-wide settings: the main thread's culture, new threads' culture and the engine log.</summary>
public sealed class ProcessWideSettings : IProcessWideSettings
{
    public void SetCurrentCulture(CultureInfo culture)
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentCulture = culture;
    }

    public void SetEngineLogEnabled(bool enabled) => Log.InfoEnabled = enabled;
}
