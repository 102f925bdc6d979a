/*
 * Looks up renderers on a running full map by the end of their object path and checks whether each
 * belongs to a static batch. The nested Map fixture starts one run that the tests of the class
 * share, which works because they only read from it. A last test counts the batches in use over
 * the whole map.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>
/// On the full default map, what stands still is drawn merged with its chunk; what walks, flies or is harvested
/// every few seconds (a crop) is not, so it never makes its chunk rebuild.
/// </summary>
public sealed class FullMapBatchingTests(FullMapBatchingTests.Map map) : IClassFixture<FullMapBatchingTests.Map>
{
    [Theory]
    [InlineData("Tile_Ground_Grass/Ground_Grass/Top")]
    [InlineData("Tile_Ground_Path/Ground_Path/Edge")]
    [InlineData("Tile_Water_FishSchool/Ground_FishSchool/Surface")]
    [InlineData("Tile_Ground_Grass/Props/Decor/Tuft_3/Cone")]
    [InlineData("Tile_Ground_Grass/Props/Decor/Flower_0/Cylinder")]
    [InlineData("Tile_Buildings_Shop/Shop_Bakery/Body/Wall")]
    [InlineData("Tile_Buildings_Shop/Shop_Bakery/Body/RoofNorth")]
    [InlineData("Tile_Buildings_Barn/Barn/Roof")]
    [InlineData("Tile_Buildings_ConversionPoint/ConversionPoint/Floor")]
    [InlineData("Tile_Plants_Trees/Props/Tree_3/Visual/State1_Trunk")]
    [InlineData("Tile_Plants_BerryBushes/Props/Bush_4/Visual/State1_Leaves")]
    [InlineData("Tile_Buildings_Barn/Props/Pond_3/Water")]
    [InlineData("Generator/Model/Tower")]
    [InlineData("CustomerSpawner/Sign/Plate")]
    public void A_standing_part_is_drawn_merged(string path)
    {
        var parts = map.RenderersAt(path);

        // Assert.All passes on an empty list, so without this check a renamed object would make
        // the case succeed while testing nothing.
        Assert.NotEmpty(parts);
        Assert.All(parts, part => Assert.NotNull(part.Batch));
    }

    /// <summary>
    /// Crop_0 is a plant with the same Visual/State1 layout as Tree_3 and Bush_4, yet it must stay
    /// unmerged while they are merged.
    /// </summary>
    [Theory]
    [InlineData("Customers_Townsfolk/Skin/Body/Head")]
    [InlineData("Drone/Body/Hull")]
    [InlineData("Skin_Villager/Body/Head")]
    [InlineData("Tile_Plants_Wheat/Props/Crop_0/Visual/State1_Stalks")]
    public void A_part_of_a_walker_a_flier_or_a_crop_is_drawn_on_its_own(string path)
    {
        var parts = map.RenderersAt(path);

        Assert.NotEmpty(parts);
        Assert.All(parts, part => Assert.Null(part.Batch));
    }

    [Fact]
    public void The_whole_map_is_drawn_in_few_merged_batches()
    {
        // Batches without members are left out of the count. The lower bound of 1 proves that
        // merging took place at all, and 30 caps the total.
        var batches = map.Run.Context.Rendering.StaticBatches.Batches.Count(batch => batch.MemberCount > 0);

        Assert.InRange(batches, 1, 30);
    }

    public sealed class Map : IDisposable
    {
        private readonly FullMapRun _fullMap = new();

        internal GameRun Run => _fullMap.Run;

        /// <summary>Every drawing renderer whose object's path ends with <paramref name="path"/>.</summary>
        public List<MeshRenderer> RenderersAt(string path)
        {
            var renderers = Run.Context.Rendering.Renderers;
            var found = new List<MeshRenderer>();
            for (var i = 0; i < renderers.Count; i++)
            {
                // The leading slash makes the match start at a whole object name, so "Barn/Roof"
                // would not match "OldBarn/Roof". It also means a path that begins at a root
                // object finds nothing, since PathOf puts no slash before the root.
                if (PathOf(renderers[i].Transform).EndsWith("/" + path, StringComparison.Ordinal)) found.Add(renderers[i]);
            }
            return found;
        }

        public void Dispose() => _fullMap.Dispose();

        /// <summary>
        /// Climbs to the root and joins the names on the way back, giving for example
        /// "Root/Props/Tree_3".
        /// </summary>
        private static string PathOf(Transform transform) =>
            transform.Parent is { } parent ? PathOf(parent) + "/" + transform.GameObject.Name : transform.GameObject.Name;
    }
}
