using Brindlewick.Saltmere.Progression;
using Brindlewick.Saltmere.Tests.Content;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>
/// The shipped content with no tutorial steps, written once per test process: game runs that play other systems
/// from a fresh game keep the main chain as shipped, but no step holds their tools, tiles or customers back.
/// </summary>
internal static class ContentWithoutTutorial
{
    private static readonly Lazy<InlinePack> LazyPack = new(Create, LazyThreadSafetyMode.ExecutionAndPublication);

    public static string Folder => LazyPack.Value.Root;

    private static InlinePack Create()
    {
        var pack = InlinePack.CopyOfDefault().Edit(ProgressionContent.TutorialSteps, "_steps", "[]");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => pack.Dispose();
        return pack;
    }
}
