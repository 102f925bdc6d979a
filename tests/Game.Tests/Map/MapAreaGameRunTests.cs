/*
 * Unlocks the fair's three cells on the default map and follows the booth from its first tile to
 * completion: progress label, unlock message, tooltip parts and place among the shops offered to
 * customers. The first test then quits and starts a second run from the first, so the unlocked
 * state has to come back from what was saved. The second test asks the navigation mesh which of
 * two agent types can stand on the fair's cells.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Map.Areas;
using Brindlewick.Saltmere.ProgressUi;
using R3;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The default map's fair: its ticket booth shows the share of the fair's tiles on the map until they all are.</summary>
public sealed class MapAreaGameRunTests
{
    private static readonly Vector2Int Booth = new(6, 6);
    private static readonly Vector2Int[] OtherFairCells = [new(6, 7), new(7, 6)];

    [Fact]
    public void The_booth_shows_its_areas_percent_climbing_with_each_tile_and_takes_customers_once_saved_unlocked_with_the_last()
    {
        using var map = new MapGameRun();
        var unlocks = new List<string>();
        // Subscribed before the first unlock, so a message sent too early would be recorded and
        // fail the empty check after the second tile.
        using var _ = map.Messages.Receive<MapAreaUnlockMessage>().Subscribe(m => unlocks.Add(m.MapArea.Id.Name));

        map.UnlockByFlag(Booth);
        var booth = map.Run.Context.Scenes.FindObjectsOfType<MapAreaShopState>().Single();
        var progress = booth.GetComponentInChildren<MapAreaShopProgressTooltipView>()!;
        var tooltip = booth.Tooltip!;
        // The booth's own cell counts as one of the three tiles: 33.3% is rounded up to 34%, and
        // two tiles give 66.7%, shown as 67%.
        Assert.Equal("34%", progress.ProgressLabel!.Text);
        Assert.True(progress.GameObject.ActiveInHierarchy);
        Assert.False(tooltip.TooltipPlayerTrigger!.GameObject.ActiveSelf);
        Assert.False(tooltip.UpgradeButtonGo!.ActiveSelf);

        map.UnlockByFlag(OtherFairCells[0]);
        Assert.Equal("67%", progress.ProgressLabel.Text);
        Assert.Empty(unlocks);
        Assert.False(booth.IsUnlocked);
        var generator = map.Resolve<ICustomerGeneratorService>();
        var shop = booth.GetComponent<BuildingShopState>()!;
        // With two of three tiles the booth must still be kept from customers, even though its
        // building already stands on the map.
        Assert.DoesNotContain(shop, generator.GetShopsByPriority());

        map.UnlockByFlag(OtherFairCells[1]);
        Assert.Equal("100%", progress.ProgressLabel.Text);
        Assert.Equal(["Fair"], unlocks);
        Assert.True(booth.IsUnlocked);
        // The fair's tickets come first among the products customers are dealt.
        Assert.Same(shop, generator.GetShopsByPriority()[0]);
        map.Run.Quit();

        using var next = new MapGameRun(map.Run);
        var saved = next.Run.Context.Scenes.FindObjectsOfType<MapAreaShopState>().Single();
        Assert.True(saved.IsUnlocked);
        Assert.Contains(saved.GetComponent<BuildingShopState>()!, next.Resolve<ICustomerGeneratorService>().GetShopsByPriority());
        // The reverse of the incomplete state: the progress view is off and the player trigger is
        // on.
        Assert.False(saved.Tooltip!.ProgressTooltipView!.GameObject.ActiveSelf);
        Assert.True(saved.Tooltip.TooltipPlayerTrigger!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Customers_on_the_common_mesh_reach_the_booth_but_only_ticket_holders_walk_the_rest_of_the_fair()
    {
        using var map = new MapGameRun();
        map.UnlockByFlag(Booth);
        map.UnlockByFlag(OtherFairCells[0]);

        var navigation = map.Run.Context.Navigation;
        // Samples from 0.1 above the cell's position within a distance of 0.5, so only mesh close
        // to that point counts as a hit.
        bool OnMesh(Vector2Int cell, string agentType) => navigation.SamplePosition(
            MapInstantiator.CalculateInstantiatePosition(cell) + new Vector3(0f, 0.1f, 0f), out _, 0.5f, navigation.FindAgentTypeId(agentType));
        Assert.Equal((true, true), (OnMesh(Booth, "Humanoid"), OnMesh(Booth, "HumanoidFull")));
        // This fair cell is walkable for HumanoidFull alone, whereas the booth's cell carries both
        // meshes.
        Assert.Equal((false, true), (OnMesh(OtherFairCells[0], "Humanoid"), OnMesh(OtherFairCells[0], "HumanoidFull")));
        Assert.True(OnMesh(new Vector2Int(4, 4), "Humanoid"));
    }
}
