/*
 * Checks tutorial steps against the map's content. Check gathers the guide ids of every
 * MapGuidesData in the pack into one set, then asks Problem about the steps in order and reports
 * the first bad one.
 */
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tutorial.Data;

namespace Brindlewick.Saltmere.Map.Guides;

/// <summary>The map guides the tutorial steps show are guides of the map; the tutorial's own check sees the rest of each step.</summary>
internal static class TutorialMapGuidesRule
{
    public static IContentRule Rule => new AssetRule<TutorialStepsData>(Check);

    private static (string, string)? Check(TutorialStepsData data, ContentPack pack)
    {
        var guides = pack.GetAll<MapGuidesData>().SelectMany(g => g.Asset.Guides).Select(g => g.Id).ToHashSet();
        for (var i = 0; i < data.Steps.Count; i++)
        {
            // Stops at the first problem and names the step by its zero-based index, so the third
            // step gives "_steps[2]".
            if (Problem(data.Steps[i], guides) is { } problem) return ($"_steps[{i}]", problem);
        }
        return null;
    }

    /// <summary>
    /// A coffee shop step with no guide id passes, since its pattern needs a non-null one; step
    /// kinds not listed pass too.
    /// </summary>
    private static string? Problem(TutorialStepData step, HashSet<MapGuideId?> guides) => step switch
    {
        BuildCoffeeShopTutorialData { MapGuideId: { } guide } when !guides.Contains(guide) => "the map guide is not a guide of the map",
        UnlockFirstCustomerSpawnerTileTutorialData first when !guides.Contains(first.MapGuideId) => "the map guide is not a guide of the map",
        UnlockShopDroneTutorialData drone when !guides.Contains(drone.DroneMapGuideId) => "the drone's map guide is not a guide of the map",
        _ => null,
    };
}
