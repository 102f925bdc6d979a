/*
 * Turns command-line arguments into a LaunchOptions record in two stages. A single pass reads the
 * options, taking a following value where one is needed, and then the finished set is checked for
 * combinations that cannot work together. The first problem found ends parsing through Fail, which
 * sets the error text and returns false.
 */
using System.Globalization;

namespace Brindlewick.Saltmere.App;

/// <summary>Reads <see cref="LaunchOptions"/> from command-line arguments.</summary>
public static class LaunchOptionsParser
{
    /// <summary>Parses <paramref name="args"/>; on failure returns false with one line saying what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        // Both out values are set before the loop, so an empty argument list succeeds with the
        // defaults. After a failure, options still holds what was read up to that point.
        options = new LaunchOptions();
        error = "";
        // Each option replaces the record with a changed copy, so a repeated one overrides the
        // earlier: "--frames 10 --frames 20" gives 20.
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            switch (name)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--test-scene":
                    options = options with { TestScene = true };
                    break;
                case "--skip-start-screen":
                    options = options with { SkipStartScreen = true };
                    break;
                case "--msaa":
                    options = options with { Msaa = true };
                    break;
                case "--debug-panel":
                    options = options with { DebugPanel = true };
                    break;
                case "--bench":
                    options = options with { Bench = true };
                    break;
                case "--data-dir" or "--content" or "--screenshot" or "--frames" or "--seed" or "--check-content":
                    // A following option is not taken as a value: "--data-dir --headless" fails
                    // here instead of using a folder named "--headless". A single dash passes, so
                    // "--seed -5" reaches the number check.
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        return Fail($"{name} needs a value.", out error);
                    // Moving the index on here keeps the loop from reading the value as an option
                    // of its own.
                    var value = args[++i];
                    if (name is "--data-dir" or "--content" or "--screenshot" or "--check-content" && string.IsNullOrWhiteSpace(value))
                        return Fail($"{name} needs a path, not an empty text.", out error);
                    switch (name)
                    {
                        case "--data-dir": options = options with { DataDir = value }; break;
                        case "--content": options = options with { ContentDir = value }; break;
                        case "--screenshot": options = options with { Screenshot = value }; break;
                        case "--check-content": options = options with { CheckContent = value }; break;
                        case "--frames":
                            // NumberStyles.None allows digits only, so "-5", "+5" and "1,000" fail
                            // to parse, as does a number too large for an int; "0" parses but is
                            // refused by the second test.
                            if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                                return Fail($"--frames needs a whole number above 0, not \"{value}\".", out error);
                            options = options with { Frames = frames };
                            break;
                        // Only --seed gets here, because the outer case admits six names and five
                        // are handled above. A new option with a value needs its own case here, or
                        // it would be read as a seed.
                        default:
                            if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                                return Fail($"--seed needs a whole number, not \"{value}\".", out error);
                            options = options with { Seed = seed };
                            break;
                    }
                    break;
                // Names must match exactly, including case, so "--frames=10" ends up here too.
                default:
                    return Fail($"Unknown option \"{name}\".", out error);
            }
        }
        // The combinations are checked after the loop so that the order of the arguments does not
        // matter.
        if (options.Bench && options.Headless)
            return Fail("--bench times the window; leave out --headless.", out error);
        // Without a window nothing else ends the run: it would spin through frames and save files for ever.
        if (options.Headless && options.Frames is null && !options.ShowHelp)
            return Fail("--headless needs --frames N: without a window nothing else ends the run.", out error);
        if (options.Headless && options.Screenshot is not null && !options.ShowHelp)
            return Fail("--screenshot needs a window: there is nothing to take a picture of with --headless.", out error);
        return true;
    }

    /// <summary>
    /// Returns false every time, so a caller can set the error and leave in one statement.
    /// </summary>
    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
