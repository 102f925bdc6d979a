/*
 * Checks that bad content stops the load with an error a content author can follow, and that a
 * good behaviour tree file comes through with its ids resolved. Each test works on its own copy of
 * the default pack, changes or adds one file, then loads it with the default manifest. Failures
 * surface as a ContentException, whose File, Entry and Problem are checked apart.
 */
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Tasks;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Tests.Content;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Agents;

public sealed class AgentsContentTests
{
    private const string Navigation = "navigation/navigation.json";

    /// <summary>
    /// A row holds the JSON path to change, the new value as JSON text, the expected start of the
    /// entry and the problem. In the last row, renaming the second type to Wide leaves no
    /// HumanoidFull, so the error names the whole AgentTypes list, not one element.
    /// </summary>
    [Theory]
    [InlineData("CellSize", "0", "CellSize", "the cell size lies in 0.05 to 6 units")]
    [InlineData("AgentTypes[1].Radius", "-1", "AgentTypes[1].Radius", "the radius lies in 0 to 3 units (half a tile)")]
    [InlineData("AgentTypes[1].Name", "\"Humanoid\"", "AgentTypes[1].Name", "two agent types are called 'Humanoid'")]
    [InlineData("AgentTypes[1].Name", "\"Wide\"", "AgentTypes", "the agent type 'HumanoidFull' is missing")]
    public void Bad_navigation_settings_stop_the_load_naming_the_entry(string path, string badValue, string entry, string problem)
    {
        using var files = InlinePack.CopyOfDefault();
        var document = JToken.Parse(files.Read(Navigation));
        // The path must exist in the default file, or SelectToken returns null and the test breaks
        // here. The value is parsed as JSON, which is why strings in the rows carry their own
        // escaped quotes.
        document.SelectToken(path)!.Replace(JToken.Parse(badValue));
        files.Overwrite(Navigation, document.ToString());

        var error = Assert.Throws<ContentException>(() => files.Load(DefaultContent.CreateManifest()));

        Assert.Equal((Navigation, problem), (error.File, error.Problem));
        Assert.StartsWith(entry, error.Entry);
    }

    [Fact]
    public void A_tree_file_in_the_pack_is_read_with_its_id_values_resolved_to_the_pack_s_ids()
    {
        using var files = InlinePack.CopyOfDefault();
        // Taking the first product of the pack keeps the test independent of which products the
        // pack holds.
        var bread = JArray.Parse(files.Read("ids/products.json"))[0];
        // With two dollar signs only doubled braces are filled in, so the single braces of the
        // JSON stay as text.
        files.With("behaviour-trees/visit.json", $$"""
            { "variables": { "Wanted": { "type": "SharedProductId", "value": { "name": "{{bread["name"]}}", "guid": "{{bread["_stringValue"]}}" } } },
              "root": { "task": "ChanceRandomSequence", "name": "Pick", "parameters": { "_chances": [100] }, "children": [
                { "task": "CompareSharedProductId", "name": "Same", "variables": { "Variable": "Wanted", "CompareTo": "Wanted" } } ] } }
            """);

        var pack = files.Load(DefaultContent.CreateManifest());

        var go = new GameObject("Customer");
        var tree = go.AddComponent<BehaviourTree>();
        tree.Asset = pack.Get<BehaviourTreeAsset>("behaviour-trees/visit.json");
        new HeadlessHost(1f / 60f).Context.Scenes.CreateScene("Trees").AddRootObject(go);
        // Same, not Equal: the variable must hold the very id object the pack holds, not a copy
        // with equal values.
        Assert.Same(pack.Ids.Find((string)bread["_stringValue"]!), tree.GetVariable<SharedProductId>("Wanted").Value);
    }

    /// <summary>
    /// The rows cover a task name that is not known, a text where the chances belong, and a
    /// variable the tree does not declare. The node path counts children from zero, so 'root/0' is
    /// the first child of the root.
    /// </summary>
    [Theory]
    [InlineData("""{ "root": { "task": "Sequence", "children": [ { "task": "CustomerWalk", "name": "walk" } ] } }""", "node 'walk' at 'root/0'", "unknown task 'CustomerWalk'")]
    [InlineData("""{ "root": { "task": "ChanceRandomSequence", "name": "Pick", "parameters": { "_chances": "half" }, "children": [] } }""", "node 'Pick' at 'root'", "bad parameter '_chances'")]
    [InlineData("""{ "root": { "task": "CompareSharedProductId", "name": "Same", "variables": { "Variable": "Wanted" } } }""", "node 'Same' at 'root'", "unknown variable 'Wanted'")]
    public void A_malformed_tree_file_stops_the_load_naming_the_file_and_the_node(string json, string entry, string problem)
    {
        using var files = InlinePack.CopyOfDefault();
        files.With("behaviour-trees/customer.json", json);

        var error = Assert.Throws<ContentException>(() => files.Load(DefaultContent.CreateManifest()));

        Assert.Equal("behaviour-trees/customer.json", error.File);
        Assert.Equal(entry, error.Entry);
        Assert.StartsWith(problem, error.Problem);
        // The message must stay on one line, even if the underlying cause has a longer text.
        Assert.DoesNotContain('\n', error.Message);
    }
}
