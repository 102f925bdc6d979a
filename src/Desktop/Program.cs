using Brindlewick.Saltmere.Content;

namespace Saltmere.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var contentFolder = OptionValue(args, "--content") ?? DefaultContent.ShippedFolder;
        try
        {
            DefaultContent.Load(contentFolder);
        }
        catch (ContentException e)
        {
            // Bad content is the designer's to fix: one line saying where and what, no stack trace.
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        return 0;
    }

    private static string? OptionValue(string[] args, string option)
    {
        var index = Array.IndexOf(args, option);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }
}
