using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Loading;
using Brindlewick.Saltmere.Persistence;

namespace Brindlewick.Saltmere.App;

/// <summary>The rules of the start-up configurations, the save file names and the loading scene.</summary>
internal static class AppContentRules
{
    public static IEnumerable<IContentRule> All =>
    [
        new AssetRule<ProjectStartupConfig>((c, _) => CheckStartup(c)),
        new AssetRule<PersistentFilePathsData>((p, _) => CheckFileNames(p)),
        new AssetRule<LoadingSceneData>((l, _) => CheckLoadingScene(l)),
    ];

    // The fixed-step loop runs one step per step length of game time: a step of a few nanoseconds would take
    // millions of steps a frame, and one longer than a frame's time cap would never run.
    private const float ShortestPhysicsStep = 0.001f;
    private const float LongestPhysicsStep = 0.25f;

    private static (string, string)? CheckStartup(ProjectStartupConfig config) =>
        config.TargetFps <= 0 ? (nameof(config.TargetFps), "the target frame rate must be positive")
        : !(config.FixedDeltaTime is >= ShortestPhysicsStep and <= LongestPhysicsStep)
            ? (nameof(config.FixedDeltaTime), $"the physics step lies in {ShortestPhysicsStep} to {LongestPhysicsStep} s")
        : null;

    // A zero interval would spin the fake-progress loop without ever yielding a frame.
    private static (string, string)? CheckLoadingScene(LoadingSceneData loading) =>
        !(loading.ProgressBar.FakeProgressInterval > 0) ? ("ProgressBar.FakeProgressInterval", "the interval must be above 0")
        : loading.ProgressBar.FakeProgressLimit is < 0 or > 1 ? ("ProgressBar.FakeProgressLimit", "the limit lies in 0 to 1")
        : !loading.ProgressLabelText.Contains("{0}", StringComparison.Ordinal)
            ? (nameof(loading.ProgressLabelText), "the label text needs {0} where the percentage goes")
        : !FormatsWithOneArgument(loading.ProgressLabelText)
            ? (nameof(loading.ProgressLabelText), "the label text must format with the percentage alone (stray braces or a second placeholder)")
        : null;

    // The bar formats its label on every move; a text that only fails there would fail all through the loading.
    private static bool FormatsWithOneArgument(string format)
    {
        try
        {
            _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, 0);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static (string, string)? CheckFileNames(PersistentFilePathsData paths)
    {
        var used = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (field, name) in FileNames(paths))
        {
            // A plain file name only: a folder part or ".." would place a save file outside the data folder.
            if (name.Length == 0 || name != Path.GetFileName(name) || name is "." or ".." || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
                || name.Contains('/') || name.Contains('\\'))
            {
                return (field, $"'{name}' is not a plain file name");
            }
            // The storage names its temporary files ".<name>.<id>.tmp" (deleted at every start) and its set-aside
            // copies "<name>.unreadable": a save named like either would be deleted or read as a bad copy.
            if (name.StartsWith('.') || name.EndsWith(".tmp", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith(Engine.IO.AtomicFile.UnreadableSuffix, StringComparison.OrdinalIgnoreCase))
            {
                return (field, $"'{name}' is named like the storage's own temporary or set-aside files");
            }
            if (DataFolderFiles.Reserved.Contains(name, StringComparer.OrdinalIgnoreCase))
            {
                return (field, $"'{name}' is a file the game itself keeps in the data folder");
            }
            if (!used.TryAdd(name, field)) return (field, $"'{name}' is already the file of {used[name]}");
        }
        return null;
    }

    /// <summary>Every save file name with its field, in slot order.</summary>
    internal static IEnumerable<(string Field, string FileName)> FileNames(PersistentFilePathsData paths) =>
    [
        ("_mapTilesStorageFileName", paths.MapTilesStorageFileName),
        ("_reservesStorageFileName", paths.ReservesStorageFileName),
        ("_reservesIncomeStorageFileName", paths.ReservesIncomeStorageFileName),
        ("_conversionPointsStorageFileName", paths.ConversionPointsStorageFileName),
        ("_buildingsStorageFileName", paths.BuildingsStorageFileName),
        ("_levelsStorageFileName", paths.LevelsStorageFileName),
        ("_questsStorageFileName", paths.QuestsStorageFileName),
        ("_mapCollectablesStorageFileName", paths.MapCollectablesStorageFileName),
        ("_boostersStorageFileName", paths.BoostersStorageFileName),
        ("_productsStorageFileName", paths.ProductsStorageFileName),
    ];
}
