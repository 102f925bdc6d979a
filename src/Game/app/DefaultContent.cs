using Brindlewick.Saltmere.Ads;
using Brindlewick.Saltmere.Ai;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Buildings;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Progression;
using Brindlewick.Saltmere.Ui;

namespace Brindlewick.Saltmere.App;

/// <summary>
/// The game's content: where the shipped pack lives and the manifest that reads and checks it, put together from
/// each subsystem's own files and rules, ground floor first, so a subsystem's checks may lean on the tables of the
/// floors below having passed theirs. A subsystem that brings designer data adds one line here.
/// </summary>
public static class DefaultContent
{
    public const string FolderName = "content";

    /// <summary>The content folder shipped next to the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>Reads and validates the pack in <paramref name="rootFolder"/>; bad content throws a <see cref="ContentException"/>.</summary>
    public static ContentPack Load(string rootFolder) => ContentLoader.Load(rootFolder, CreateManifest());

    public static ContentManifest CreateManifest()
    {
        var manifest = new ContentManifest();
        CoreContent.AddTo(manifest);
        AdsContent.AddTo(manifest);
        PlayerContent.AddTo(manifest);
        UiContent.AddTo(manifest);
        BuildingsContent.AddTo(manifest);
        ProgressionContent.AddTo(manifest);
        MapContent.AddTo(manifest);
        AgentsContent.AddTo(manifest);
        AnalyticsContent.AddTo(manifest);
        CheatsContent.AddTo(manifest);
        return AppContent.AddTo(manifest);
    }
}
