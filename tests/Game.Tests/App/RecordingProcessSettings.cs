using System.Globalization;
using Brindlewick.Saltmere.App;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>Keeps what start-up would make process-wide, so a test run leaves the test process's culture and log alone.</summary>
internal sealed class RecordingProcessSettings : IProcessWideSettings
{
    public CultureInfo? Culture { get; private set; }

    public bool? IsEngineLogEnabled { get; private set; }

    public void SetCurrentCulture(CultureInfo culture) => Culture = culture;

    public void SetEngineLogEnabled(bool enabled) => IsEngineLogEnabled = enabled;
}
