using Brindlewick.Engine.App;

namespace Brindlewick.Saltmere.App;

/// <summary>What the program was asked to do on its command line.</summary>
public sealed record LaunchOptions
{
    /// <summary>Where saves, preferences and the log go; null means the user's local data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Another content pack to play instead of the bundled one.</summary>
    public string? ContentDir { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>A PNG file to write from the last frame, at quit.</summary>
    public string? Screenshot { get; init; }

    public int? Seed { get; init; }

    /// <summary>Run the same frames without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>Show the engine's test scene instead of the game (the window smoke test's picture).</summary>
    public bool TestScene { get; init; }

    /// <summary>Smooth edges with 4× multisampling; off by default, as it costs about half again per frame on a software renderer.</summary>
    public bool Msaa { get; init; }

    /// <summary>Open the debug-options panel at start (debug builds, in the window).</summary>
    public bool DebugPanel { get; init; }

    /// <summary>Run the window benchmark (the gameplay scene and a synthetic map beside a bare merged loop) and quit.</summary>
    public bool Bench { get; init; }

    /// <summary>Play at once, as after a tap on the start screen (for scripted runs).</summary>
    public bool SkipStartScreen { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>A content pack to check instead of running: every problem is listed, and the exit code says whether there was one.</summary>
    public string? CheckContent { get; init; }

    public const string Usage =
        """
        Usage: Saltmere.Desktop [options]
          --data-dir DIR      where saves, preferences and the log go (default: the user's local data folder)
          --content DIR       play another content pack
          --frames N          quit after N frames
          --screenshot FILE   write a PNG of the last frame at quit (needs a window)
          --seed N            seed the random numbers
          --headless          run the frames without a window (with --frames)
          --test-scene        show the engine's test scene instead of the game
          --skip-start-screen play at once, as after a tap on the start screen
          --msaa              smooth edges with 4x multisampling (slower on software OpenGL)
          --debug-panel       open the debug-options panel at start (debug builds; F1 opens and closes it)
          --bench             time frames of the gameplay scene and a 3,000-object map against a bare
                              merged raylib loop (N frames each with --frames, default 300), then quit
          --check-content DIR list every problem of the content pack in DIR, then quit (exit 3 if any)
          --help              show this text
        """;

    /// <summary>The data folder to use: the one given, else a "Saltmere" folder in the user's local data.</summary>
    public string ResolveDataDir() =>
        Path.GetFullPath(DataDir ?? EngineApplication.DefaultDataPath("Saltmere"));
}
