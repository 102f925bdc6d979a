using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;

namespace Saltmere.Desktop;

/// <summary>
/// The designer's check of a content pack: every problem on a line of its own (file, entry, what is wrong), then
/// their count. Start-up stops at the first problem; this lists them all, without opening a window or a data folder.
/// </summary>
internal static class ContentCheck
{
    public const int ExitCodeProblems = 3;

    public static int Run(string folder)
    {
        IReadOnlyList<ContentException> problems;
        try
        {
            problems = ContentLoader.Check(folder, DefaultContent.CreateManifest());
        }
        catch (Exception e)
        {
            // Not a problem of the pack but a fault of a check: its trace is for the programmer.
            Console.Error.WriteLine(e);
            return 1;
        }
        foreach (var problem in problems) Console.WriteLine($"{problem.File}, {problem.Entry}: {problem.Problem}");
        var full = Path.GetFullPath(folder);
        Console.WriteLine(problems.Count switch
        {
            0 => $"No problems in the content pack {full}.",
            1 => $"1 problem in the content pack {full}.",
            var count => $"{count} problems in the content pack {full}.",
        });
        return problems.Count == 0 ? 0 : ExitCodeProblems;
    }
}
