using System.Diagnostics;

namespace Brindlewick.Saltmere.Tests.Smoke;

/// <summary>Starts the built desktop program in its own process, the way a player would.</summary>
internal static class DesktopProgram
{
    // Only a guard against a hung window; a normal run takes a few seconds.
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(120);

    public sealed record Outcome(int ExitCode, string Output);

    public static Outcome Run(params string[] args) => Run(_ => { }, args);

    /// <summary>Skips a test that needs a window when there is no display to open one on.</summary>
    public static void SkipWithoutDisplay() =>
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display to open a window on.");

    /// <summary>Runs the program and, while it runs, does <paramref name="whileRunning"/> (say, press keys in its window).</summary>
    public static Outcome RunWhile(Action whileRunning, params string[] args) => Run(_ => { }, args, whileRunning);

    /// <summary>Runs the program as if no display were there (Linux: DISPLAY unset).</summary>
    public static Outcome RunWithoutDisplay(params string[] args) => Run(start => start.Environment.Remove("DISPLAY"), args);

    private static Outcome Run(Action<ProcessStartInfo> adjust, string[] args, Action? whileRunning = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        adjust(start);
        start.ArgumentList.Add(FindAssembly());
        foreach (var arg in args) start.ArgumentList.Add(arg);

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke();
        if (!process.WaitForExit(HangGuard))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not quit within {HangGuard.TotalSeconds} s.");
        }
        process.WaitForExit();
#pragma warning disable RS0030 // Another process's pipes, read to their end once it has exited; no game runs on this thread.
        return new Outcome(process.ExitCode, output.Result + errors.Result);
#pragma warning restore RS0030
    }

    /// <summary>The program built for the same configuration as these tests (bin/&lt;configuration&gt;/&lt;framework&gt;).</summary>
    private static string FindAssembly()
    {
        var testOutput = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = testOutput.Name;
        var configuration = testOutput.Parent!.Name;
        var root = testOutput;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Saltmere.slnx"))) root = root.Parent;
        if (root is null) throw new InvalidOperationException($"No solution folder above {AppContext.BaseDirectory}.");
        var path = Path.Combine(root.FullName, "src", "Desktop", "bin", configuration, framework, "Saltmere.Desktop.dll");
        if (!File.Exists(path)) throw new FileNotFoundException("The desktop program is not built.", path);
        return path;
    }
}
