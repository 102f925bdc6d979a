/*
 * Each case copies the default content pack, changes one JSON token in one file and loads the
 * pack, expecting a ContentException. The edited file and the blamed file are separate arguments
 * because a fault can surface elsewhere: a removed group is reported at the entry that refers to
 * it, not in groups.json.
 */
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Tests.Content;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>Bad droppable, chest and guide content stops the load naming the file and entry, before anything can drop.</summary>
public sealed class DroppablesContentTests
{
    [Theory]
    [InlineData("droppables/groups.json", "_groups[0]", null, "droppables/spawner-service.json", "_droppablesGroupId",
        "the droppable group NearPlayer has no row in droppables/groups.json")]
    [InlineData("droppables/groups.json", "_groups[1]", null, "harvest/harvest.json", "_plants[0]._droppablesGroupId",
        "the droppable group Plants has no row in droppables/groups.json")]
    [InlineData("droppables/groups.json", "_groups[0]._items[1]._droppableTemplate", "\"Nope\"", "droppables/groups.json", "_groups[0]._items[1]",
        "the template \"Nope\" has no row in droppables/templates.json")]
    [InlineData("droppables/groups.json", "_groups[1]._cooldown", "-1", "droppables/groups.json", "_groups[1]",
        "the activation delay and the cooldown must not be negative")]
    [InlineData("droppables/templates.json", "_templates[0]._reserveAmount", "0", "droppables/templates.json", "_templates[0]",
        "a reserve bundle needs a positive amount")]
    [InlineData("droppables/spawner-service.json", "_radius", "0", "droppables/spawner-service.json", "_radius", "the radius must be positive")]
    [InlineData("map/collectables.json", "_chests[1]._cellX", "40", "map/collectables.json", "_chests[1]", "the cell (40, 3) is not on the map")]
    public void Bad_content_is_refused_at_load(string file, string path, string? value, string failingFile, string entry, string problem)
    {
        using var files = InlinePack.CopyOfDefault();
        var document = JToken.Parse(files.Read(file));
        var token = document.SelectToken(path)!;
        // Null deletes the token, so a whole row leaves its array. Other values are parsed as
        // JSON, which is why the template name carries its own quotes while -1 and 0 become
        // numbers.
        if (value is null) token.Remove();
        else token.Replace(JToken.Parse(value));
        files.Overwrite(file, document.ToString());

        var error = Assert.Throws<ContentException>(() => files.Load(DefaultContent.CreateManifest()));

        Assert.Equal((failingFile, problem), (error.File, error.Problem));
        // File and problem must match exactly, but the entry only has to begin with the expected
        // path, so it may carry further text.
        Assert.StartsWith(entry, error.Entry);
    }
}
