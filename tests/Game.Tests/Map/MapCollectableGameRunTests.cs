/*
 * Walks the player onto the start chest, compares the coins before and after, then quits and
 * starts a second run from the first to check that the chest is no longer on the map.
 */
using Brindlewick.Saltmere.Collectables.Map;
using Brindlewick.Saltmere.Collectables.Map.Data;
using Brindlewick.Saltmere.Tests.Buildings;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The chest on a start cell of the default map: it opens when the player walks in, pays once and is gone for good.</summary>
public sealed class MapCollectableGameRunTests
{
    [Fact]
    public void The_start_chest_pays_its_coins_once_and_is_gone_after_a_restart()
    {
        using var first = new BuildingsGameRun();
        // The expected reward is read from the loaded content, so changing the chest's amount
        // there does not break the test.
        var row = first.Run.Content.Get<MapCollectablesData>().Chests.Single(c => c.Id!.Name == "StartChest");
        var chest = StartChest(first);
        var before = first.Amount("Coins");

        first.StandAt(chest);
        first.StepSeconds(0.2f);
        // Nothing is paid in the first 0.2 s; the coins arrive during the 3 s that follow.
        Assert.Equal(before, first.Amount("Coins"));
        first.StepSeconds(3f);
        Assert.Equal(before + row.Amount, first.Amount("Coins"));

        first.GoHome();
        // Switching the object off and on enables the chest afresh, which must not let it pay
        // again when the player returns.
        chest.GameObject.SetActive(false);
        chest.GameObject.SetActive(true);
        first.StandAt(chest);
        first.StepSeconds(3f);
        Assert.Equal(before + row.Amount, first.Amount("Coins"));
        first.StepSeconds(5.5f);
        first.Quit();

        using var second = new BuildingsGameRun(first);
        second.StepSeconds(0.5f);
        Assert.DoesNotContain(second.Run.Context.Scenes.FindObjectsOfType<MapCollectablePersistence>(), p => p.Id!.Name == "StartChest");
    }

    private static MapCollectable StartChest(BuildingsGameRun game) =>
        game.Run.Context.Scenes.FindObjectsOfType<MapCollectablePersistence>().Single(p => p.Id!.Name == "StartChest").Collectable!;
}
