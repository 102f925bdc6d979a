using Brindlewick.Saltmere.Content;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Tests.Content;

/// <summary>Puts one bad value into a copy of the default pack and reads the loader's verdict.</summary>
public sealed class ContentRuleTests
{
    // File, the JSON path of the value to replace, the bad value as JSON text, and the entry and problem expected.
    public static TheoryData<string, string, string, string, string> BadValues => new()
    {
        { "startup/release.json", "FixedDeltaTime", "1e-8", "FixedDeltaTime", "the physics step lies in 0.001 to 0.25 s" },
        { "startup/debug.json", "FixedDeltaTime", "NaN", "FixedDeltaTime", "the physics step lies in 0.001 to 0.25 s" },
        { "startup/release.json", "FixedDeltaTime", "1e30", "FixedDeltaTime", "the physics step lies in 0.001 to 0.25 s" },
        { "startup/release.json", "FixedDeltaTime", "Infinity", "FixedDeltaTime", "the physics step lies in 0.001 to 0.25 s" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_stops_the_load_naming_file_entry_and_problem(string file, string path, string badValue, string entry, string problem)
    {
        using var files = InlinePack.CopyOfDefault();
        var document = JToken.Parse(files.Read(file));
        var target = document.SelectToken(path) ?? throw new InvalidOperationException($"{file} has no {path}");
        target.Replace(JToken.Parse(badValue));
        files.Overwrite(file, document.ToString());

        var error = Assert.Throws<ContentException>(() => files.Load(DefaultContent.CreateManifest()));

        Assert.Equal(file, error.File);
        Assert.StartsWith(entry, error.Entry);
        Assert.EndsWith(problem, error.Problem);
    }
}
