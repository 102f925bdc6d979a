namespace Brindlewick.Engine.Diagnostics;

/// <summary>
/// The engine log: every line goes to the console and, once <see cref="OpenFile"/> has been called, to a log file.
/// The start-up configuration switches information lines on or off through <see cref="InfoEnabled"/>; warnings
/// and errors are always written, so a failure is never silent. A line the log file cannot take (a full disk) is
/// dropped from the file with one warning on the console, and the game goes on.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static bool _isFileFailing;

    /// <summary>When false, information and debug lines are left out; warnings and errors are written regardless.</summary>
    public static bool InfoEnabled { get; set; } = true;

    /// <summary>Lowest level that is written; debug lines (haptics and the like) are hidden by default.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Raised for every line written, after filtering; tests and the smoke run watch it for errors.</summary>
    public static event Action<LogLevel, string>? LineWritten;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>Whether a line of <paramref name="level"/> is written under the current switches.</summary>
    public static bool IsWritten(LogLevel level) => level >= LogLevel.Warning || (InfoEnabled && level >= MinimumLevel);

    /// <summary>Appends every following line to <paramref name="path"/> as well (creating its folder).</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFile();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            _isFileFailing = false;
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            try
            {
                _file?.Dispose();
            }
            catch (IOException)
            {
                // The last buffered line could not be flushed; its warning went out when the writes first failed.
            }
            _file = null;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        if (!IsWritten(level)) return;
        var line = $"{DateTime.Now:HH:mm:ss.fff} [{LevelText(level)}] {message}";
        lock (Gate)
        {
            WriteConsole(level >= LogLevel.Warning ? Console.Error : Console.Out, line);
            WriteFile(line);
        }
        LineWritten?.Invoke(level, message);
    }

    private static void WriteFile(string line)
    {
        if (_file is null) return;
        try
        {
            _file.WriteLine(line);
            _isFileFailing = false;
        }
        catch (IOException e)
        {
            if (_isFileFailing) return;
            _isFileFailing = true;
            WriteConsole(Console.Error, $"{DateTime.Now:HH:mm:ss.fff} [warning] The log file cannot be written ({e.Message}); " +
                "its lines go to the console only until it can");
        }
    }

    // A console that is gone (a closed pipe) must not end the game either.
    private static void WriteConsole(TextWriter console, string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (IOException)
        {
        }
    }

    private static string LevelText(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
