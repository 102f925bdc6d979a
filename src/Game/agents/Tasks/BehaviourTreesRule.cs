using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Ai.Tasks;

namespace Brindlewick.Saltmere.Ai.Tasks;

/// <summary>
/// Reads every tree file of a folder (absent: none) into the pack, checked against the game's task classes: an
/// unknown task, a bad parameter or an unknown variable stops start-up with one line naming the file and the node.
/// The trees the game's templates use must be among them, or the scene that builds those templates would fail.
/// </summary>
internal sealed class BehaviourTreesRule(string folder, IReadOnlyList<string> requiredFiles) : IContentRule
{
    /// <summary>The task and shared-variable classes tree files may name: the engine's and the game's.</summary>
    public static BehaviourTaskCatalogue CreateCatalogue() => new BehaviourTaskCatalogue().AddAllOf(typeof(AiActionTaskBase).Assembly);

    public void Check(ContentPack pack)
    {
        foreach (var file in requiredFiles)
        {
            if (!File.Exists(Path.Combine(pack.RootFolder, file))) throw new ContentException(file, "(file)", "the file is missing");
        }
        var full = Path.Combine(pack.RootFolder, folder);
        if (!Directory.Exists(full)) return;
        var catalogue = CreateCatalogue();
        var serializer = ContentJson.CreateSerializer(new IdReferenceConverter(pack.Ids));
        foreach (var path in Directory.GetFiles(full, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var file = Path.GetRelativePath(pack.RootFolder, path).Replace('\\', '/');
            try
            {
                var text = File.ReadAllText(path);
                var tree = BehaviourTreeAsset.Parse(text, file, catalogue, serializer);
                ContentJson.RequireStrict(file, text);
                pack.AddAsset(file, tree);
            }
            catch (BehaviourTreeFormatException e)
            {
                throw new ContentException(file, $"node '{e.Node}'", e.Problem, e);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new ContentException(file, "(file)", $"the file cannot be read: {e.Message}", e);
            }
        }
    }
}
