namespace Brindlewick.Saltmere.Tests.Support;

/// <summary>
/// Tests that switch the engine's information lines off for a while: the switch is process-wide, so they run
/// alone, after the parallel tests, where no other test's log lines can go missing.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineLogSwitchCollection
{
    public const string Name = "Engine log switch";
}
