using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Interactables.Plants;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Quests.Data;
using Brindlewick.Saltmere.Tutorial.Data;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>
/// The default main chain walked target by target: every harvest a quest asks for (and the tutorial's source) is
/// met by the plants of the tile its camera and arrow point at.
/// </summary>
public sealed class MainChainHarvestOnMapTests
{
    [Fact]
    public void Every_harvest_quest_of_the_main_chain_is_met_by_chopping_the_tile_it_points_at()
    {
        using var map = new MapGameRun();
        var targets = map.Run.Content.Get<MainQuestChainData>().Containers.SelectMany(c => c.Quests).Select(q => q.Data)
            .Where(d => d.Target is ChopQuestTargetData).Select(d => ((ChopQuestTargetData)d.Target, d.Amount)).ToList();
        // The run plays without the tutorial; its steps come from the shipped pack.
        var source = DefaultContent.Load(DefaultContent.ShippedFolder).Get<TutorialStepsData>().Steps.OfType<FirstCustomersTutorialData>().Single();
        var sourceTarget = ChopQuestTargetData.Create(source.SourceReserveKind!);
        sourceTarget.Coordinates = source.SourceReserveTileCoordinate;
        targets.Add((sourceTarget, 1));
        Assert.True(targets.Count >= 3, "the chain asks for wheat, wood and the tutorial's wheat");

        foreach (var (target, amount) in targets)
        {
            var plants = PlantsOn(map, target.Coordinates, target.ReserveKind!);
            Assert.True(plants.Count > 0, $"the tile {target.Coordinates} holds no {target.ReserveKind!.Name}");
            var counted = Chopped(map, target, () => ChopUntil(map, plants, target, amount));
            Assert.True(counted >= amount, $"{counted} of {amount} {target.ReserveKind!.Name} on {target.Coordinates}");
        }
    }

    private static List<ChoppablePlant> PlantsOn(MapGameRun map, Vector2Int cell, ReserveKind kind)
    {
        if (!map.Tiles.IsInstantiated(cell))
        {
            map.UnlockByFlag(cell);
            map.Run.StepSeconds(3f);
        }

        return [.. map.Tiles.GetComponentInTileChildren<MapTileFacade>(cell).GetComponentsInChildren<ChoppablePlant>()
            .Where(p => p.ReserveKind.Equals(kind) && p.GameObject.ActiveInHierarchy)];
    }

    // Chops every plant empty, lets them regrow and goes again, for at most ten rounds.
    private static void ChopUntil(MapGameRun map, List<ChoppablePlant> plants, ChopQuestTargetData target, int amount)
    {
        for (var round = 0; round < 10 && Chopped(map, target) < amount; round++)
        {
            foreach (var plant in plants)
                while (plant.Hp > 0f) plant.Chop();
            map.Run.StepSeconds(15f);
        }
    }

    private static int Chopped(MapGameRun map, ChopQuestTargetData target, Action act)
    {
        map.QuestTargets.Clear();
        act();
        return Chopped(map, target);
    }

    private static int Chopped(MapGameRun map, ChopQuestTargetData target) =>
        map.QuestTargets.Where(t => t.Target is ChopQuestTargetData chop && Equals(chop.ReserveKind, target.ReserveKind)).Sum(t => t.Amount);
}
