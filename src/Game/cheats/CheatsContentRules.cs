/*
 * Checks each creative unlock sweep against the pack's map cells and its own limits, reporting the
 * first problem found.
 */
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>The checks of the cheats' scene data: each sweep starts on a cell of the map and has two paths to travel.</summary>
internal static class CheatsContentRules
{
    public static IEnumerable<IContentRule> All => [new AssetRule<CheatsSceneData>(CheckScene)];

    private static (string, string)? CheckScene(CheatsSceneData data, ContentPack pack)
    {
        var cells = MapLayoutCells.Read(pack);
        for (var i = 0; i < data.CreativeUnlocks.Count; i++)
        {
            var sweep = data.CreativeUnlocks[i];
            var start = sweep.StartCoordinate.Coordinate;
            // The tests run in order and the first match wins, so a sweep with an off-map start
            // and a single camera point reports only the start. Delays of exactly 0 pass.
            string? problem = !cells.Contains((start.X, start.Y)) ? $"the start cell ({start.X}, {start.Y}) is not on the map"
                : sweep.BeforeTileUnlockDelay < 0f || sweep.AfterTileUnlockDelay < 0f ? "a delay must not be negative"
                : sweep.CameraPath.Count < 2 ? "the camera path needs at least two points"
                : sweep.LookAtPath.Count < 2 ? "the look-at path needs at least two points"
                : null;
            // The index counts from 0, so a problem in the third sweep is reported at
            // "_creativeUnlocks[2]".
            if (problem is not null) return ($"_creativeUnlocks[{i}]", problem);
        }
        return null;
    }
}
