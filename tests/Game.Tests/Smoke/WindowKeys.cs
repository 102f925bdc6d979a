using System.Diagnostics;

namespace Brindlewick.Saltmere.Tests.Smoke;

/// <summary>Presses keys on the display the way a player does (through xdotool's test extension of X).</summary>
internal static class WindowKeys
{
    public static bool Available => OperatingSystem.IsLinux() && File.Exists("/usr/bin/xdotool");

    /// <summary>Waits until the log shows <paramref name="logLine"/>, then holds <paramref name="key"/> for a while.</summary>
    public static void HoldOnceLogged(string logFile, string logLine, string key, TimeSpan hold, TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        while (!Logged(logFile, logLine))
        {
            if (waited.Elapsed > patience) throw new TimeoutException($"The log never showed \"{logLine}\".");
            Thread.Sleep(100);
        }

        // Let the first frames of the scene draw, and put the pointer over the window so that it has the keyboard.
        Thread.Sleep(500);
        Xdotool("mousemove", "640", "360");
        Xdotool("keydown", key);
        Thread.Sleep(hold);
        Xdotool("keyup", key);
    }

    private static bool Logged(string logFile, string line)
    {
        try
        {
            using var stream = new FileStream(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd().Contains(line, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static void Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)}: {process.StandardError.ReadToEnd()}");
    }
}
