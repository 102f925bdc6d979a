/*
 * Breaks one value at a time in a copy of the default content and checks that loading throws a
 * ContentException with the right file, entry and problem.
 */
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Tests.Content;

namespace Brindlewick.Saltmere.Tests.Progression.Boosters;

/// <summary>Bad booster content stops the load naming the file and entry, before a request or an offer can find nothing in play.</summary>
public sealed class BoostersContentTests
{
    /// <summary>
    /// The file blamed is the one whose entry can no longer be used, not always the one edited.
    /// Without the vacuum row in boosters.json, for example, the error names the droppable template
    /// that asks for that booster. A null value makes the edited entry count as absent.
    /// </summary>
    [Theory]
    [InlineData("boosters/boosters.json", "_boosters[0]._boosterTemplate", "\"Boosters/Rocket\"", "boosters/boosters.json", "_boosters[0]",
        "the booster template \"Boosters/Rocket\" is not one the booster builders make")]
    [InlineData("boosters/boosters.json", "_boosters[1]._boosterType", "\"VehicleUfo\"", "boosters/boosters.json", "_boosters[1]",
        "the booster type VehicleUfo has two rows")]
    [InlineData("boosters/boosters.json", "_boosters[0]._vehicleId", "{ \"name\": \"NoVehicle\", \"guid\": \"497c16f7-1a35-44eb-b2c2-948cc0fb3023\" }",
        "boosters/boosters.json", "_boosters[0]", "the vehicle NoVehicle is not a vehicle of tables/vehicles.json")]
    [InlineData("boosters/boosters.json", "_boosters[2]._reserveKind", null, "boosters/boosters.json", "_boosters[2]",
        "a bank needs the reserve kind it pays")]
    [InlineData("boosters/boosters.json", "_boosters[4]._purchasePopupTemplate", "\"\"", "boosters/stands.json", "_stands[1]",
        "the booster type Sale has no purchase popup")]
    [InlineData("boosters/boosters.json", "_boosters[1]", null, "droppables/templates.json", "_templates[3]",
        "the booster type ToolVacuumingSuper has no row in boosters/boosters.json")]
    [InlineData("boosters/stands.json", "_stands[0]._cellX", "40", "boosters/stands.json", "_stands[0]", "the cell (40, 2) is not on the map")]
    public void Bad_content_is_refused_at_load(string file, string path, string? value, string failingFile, string entry, string problem)
    {
        // Only the copy is edited, so cases do not affect each other.
        using var files = InlinePack.CopyOfDefault().Edit(file, path, value);

        var error = Assert.Throws<ContentException>(() => files.Load(DefaultContent.CreateManifest()));

        Assert.Equal((failingFile, problem), (error.File, error.Problem));
        // File and problem must match exactly, but the entry only by its start, which leaves room
        // for more text after the path.
        Assert.StartsWith(entry, error.Entry);
    }
}
