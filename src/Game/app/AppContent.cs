using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Loading;

namespace Brindlewick.Saltmere.App;

/// <summary>The start-up configurations and the loading scene in a content pack, with their checks and those of the save file names.</summary>
public static class AppContent
{
    public const string DebugStartupConfig = "startup/debug.json";
    public const string ReleaseStartupConfig = "startup/release.json";
    public const string LoadingScene = "loading/loading-scene.json";

    public static ContentManifest AddTo(ContentManifest manifest)
    {
        manifest.Asset<ProjectStartupConfig>(DebugStartupConfig)
            .Asset<ProjectStartupConfig>(ReleaseStartupConfig)
            .Asset<LoadingSceneData>(LoadingScene);
        manifest.Rule(AppContentRules.All);
        return manifest;
    }
}
