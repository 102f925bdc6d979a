/*
 * Checks the designers' tutorial steps against the rest of the content pack, so that bad
 * references show up as content problems and not as exceptions when the steps are built or
 * started. Check walks the steps in list order, resolves each one's container, and stops at the
 * first problem. Tiles supplies the coordinates to compare with the map, and StepProblem judges
 * the values that need nothing but the step itself.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables.Data;
using Brindlewick.Saltmere.Quests.Data;
using Brindlewick.Saltmere.Tutorial.Templates;

namespace Brindlewick.Saltmere.Tutorial.Data;

/// <summary>
/// The tutorial steps: each names a container of the main chain and, where it follows a quest, one of that
/// container's quests; its tiles are on the map, its times not negative, its reserves and products named, the tile
/// it points at for the shop's source holds that source. The map, which knows its guides, checks the guides the steps show.
/// </summary>
internal static class TutorialStepsRule
{
    public static IContentRule Rule => new AssetRule<TutorialStepsData>(Check);

    private static (string, string)? Check(TutorialStepsData data, ContentPack pack)
    {
        // Uses the same IndexOf as TutorialStepTemplates.AddSteps, so a duplicated name resolves
        // to the first container in both places.
        var containers = pack.GetAll<MainQuestChainData>().SelectMany(c => c.Asset.Containers).ToList();
        var cells = MapLayoutCells.Read(pack);
        for (var i = 0; i < data.Steps.Count; i++)
        {
            var step = data.Steps[i];
            var container = TutorialStepTemplates.IndexOf(containers, step.Container);
            // The cast to a nullable makes FirstOrDefault give null when every tile is on the map;
            // without it the result would be (0, 0), which reads as a real tile.
            var offMap = Tiles(step).Where(t => !cells.Contains((t.X, t.Y))).Select(t => (Vector2Int?)t).FirstOrDefault();
            // The order matters: a container index of -1 must be ruled out before it indexes the
            // list. With 3 quests, positions 0 to 2 pass and 3 is reported, since QuestOf indexes
            // without a check.
            string? problem = container < 0 ? $"no container of the main chain is named '{step.Container}'"
                : step.QuestIndex is { } quest && (quest < 0 || quest >= containers[container].Quests.Count)
                    ? $"the container '{step.Container}' has no quest at {quest}"
                : offMap is { } off ? $"the tile ({off.X}, {off.Y}) is not on the map"
                : step is FirstCustomersTutorialData source
                    ? HarvestOnMap.Problem(HarvestOnMap.KindsByCell(pack), source.SourceReserveTileCoordinate.X, source.SourceReserveTileCoordinate.Y,
                        source.SourceReserveKind, "the source's tile") ?? StepProblem(step)
                : StepProblem(step);
            if (problem is not null) return ($"_steps[{i}]", problem);
        }
        return null;
    }

    /// <summary>
    /// Step types not listed here give no tiles, so a new step type with coordinates needs its own
    /// arm to be checked against the map.
    /// </summary>
    private static IEnumerable<Vector2Int> Tiles(TutorialStepData step) => step switch
    {
        BuildCoffeeShopTutorialData build => [build.TileToUnlockCoordinate],
        FirstCustomersTutorialData customers => [customers.SourceReserveTileCoordinate, customers.ShopTileCoordinate],
        UnlockSecondCustomerSpawnerTileTutorialData second => [second.MapAreaShopTileCoordinate],
        UnlockShopDroneTutorialData drone => drone.TileCoordinatesUnlockOrder,
        _ => [],
    };

    /// <summary>
    /// The first matching arm wins. Zero passes for delays, intervals and amounts.
    /// FirstCustomersTutorial throws at start without a product, so null is caught here.
    /// </summary>
    private static string? StepProblem(TutorialStepData step) => step switch
    {
        BuildCoffeeShopTutorialData { WelcomeMessageDelay: < 0f } or BuildCoffeeShopTutorialData { WelcomeMessageHideDelay: < 0f } =>
            "the welcome message's delays must not be negative",
        BuildCoffeeShopTutorialData { WelcomeMessageText: "" } => "the welcome message has no text",
        FirstCustomersTutorialData { TargetShopProductId: null } => "the step names no product of the shop",
        FirstCustomersTutorialData { SourceReserveKind: null } or FirstCustomersTutorialData { SoftCurrencyReserveKind: null } =>
            "the step names no source reserve or no currency",
        FirstCustomersTutorialData { CustomerSpawnerParameters.CustomerId: null } => "the step names no customer",
        FirstCustomersTutorialData { CustomerSpawnerParameters: var p } when p.Delay < 0f || p.Interval < 0f =>
            "the customers' delay and interval must not be negative",
        UnlockFirstCustomerSpawnerTileTutorialData { TileUnlockReserveKind: null } => "the step names no tile currency",
        UnlockFirstCustomerSpawnerTileTutorialData { MinTileUnlockReserveAmount: < 0 } => "the minimum amount must not be negative",
        UnlockShopDroneTutorialData { TileCoordinatesUnlockOrder.Count: 0 } => "the way to the drone has no tiles",
        _ => null,
    };
}
