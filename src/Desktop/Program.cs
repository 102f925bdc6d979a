/*
 * Turns the command line into an exit code: 2 with the error and usage on stderr when parsing
 * fails, 0 after help, otherwise whatever the content check or the run returns.
 */
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.App;

namespace Saltmere.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        ReactiveErrorLog.Install();
        if (!LaunchOptionsParser.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.CheckContent is { } pack) return ContentCheck.Run(pack);
        return new DesktopRun(options).Run();
    }
}
