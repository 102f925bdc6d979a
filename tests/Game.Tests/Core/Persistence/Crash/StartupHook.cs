using Brindlewick.Saltmere.Tests.Core.Persistence.Crash;

/// <summary>
/// Lets the crash test run this test assembly as its child process: the runtime calls <see cref="Initialize"/>
/// before the (empty) entry point when the assembly is named in DOTNET_STARTUP_HOOKS. Outside that child the
/// variable below is unset and nothing happens.
/// </summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        var folder = Environment.GetEnvironmentVariable(SaveLoopChild.FolderVariable);
        var killPoint = Environment.GetEnvironmentVariable(SaveLoopChild.KillPointVariable);
        if (!string.IsNullOrEmpty(folder) && !string.IsNullOrEmpty(killPoint)) SaveLoopChild.Run(folder, killPoint);
    }
}
