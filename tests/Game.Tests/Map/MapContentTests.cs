/*
 * Overwrites one settings file in a copy of the default content pack with a bad value and checks
 * that loading it throws a ContentException that carries the file and the entry at fault.
 */
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Map;
using Brindlewick.Saltmere.Tests.Content;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The map's settings files: a bad value stops start-up naming the file and the entry.</summary>
public sealed class MapContentTests
{
    [Theory]
    [InlineData(MapContent.TilesUnlockCostMultiplier, "{ '_multiplier': -0.5 }", "_multiplier")]
    [InlineData(MapContent.MapSettings, "{ '_mapTileConsumedReserveKind': null }", "_mapTileConsumedReserveKind")]
    public void A_bad_map_setting_names_its_entry(string file, string json, string entry)
    {
        using var files = InlinePack.CopyOfDefault();
        files.Overwrite(file, json.Replace('\'', '"'));

        var error = Assert.Throws<ContentException>(() => files.Load(DefaultContent.CreateManifest()));

        Assert.Equal(file, error.File);
        // Only the start is compared, so the entry may say more after the key.
        Assert.StartsWith(entry, error.Entry);
    }
}
