using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Progression;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>
/// The shipped content with no tutorial steps, written once per test process: game runs that play other systems
/// from a fresh game keep the main chain as shipped, but no step holds their tools, tiles or customers back.
/// </summary>
internal static class ContentWithoutTutorial
{
    private static readonly Lazy<string> LazyFolder = new(Create, LazyThreadSafetyMode.ExecutionAndPublication);

    public static string Folder => LazyFolder.Value;

    private static string Create()
    {
        var folder = Path.Combine(Path.GetTempPath(), "saltmere-tests", "content-without-tutorial-" + Guid.NewGuid().ToString("N"));
        FolderCopy.Files(DefaultContent.ShippedFolder, folder);
        File.WriteAllText(Path.Combine(folder, ProgressionContent.TutorialSteps), """{ "_steps": [] }""");
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        };
        return folder;
    }
}
