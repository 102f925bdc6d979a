/*
 * Requests a two-second sale through the message broker, once with one of the fair's three tiles
 * unlocked and once with all of them, and checks whether the booth's signboard is active.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Boosters;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Areas;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>The default map's fair booth and a sale booster: its sign shows only once the fair is complete.</summary>
public sealed class MapAreaShopSaleGameRunTests
{
    private static readonly Vector2Int[] FairCells = [new(6, 6), new(6, 7), new(7, 6)];

    [Fact]
    public void The_booth_sale_sign_stays_hidden_while_its_area_is_incomplete_and_shows_for_the_next_sale_once_it_is()
    {
        using var map = new MapGameRun();
        map.UnlockByFlag(FairCells[0]);
        var booth = map.Run.Context.Scenes.FindObjectsOfType<MapAreaShopState>().Single();
        // The sign is expected to be hidden at this point, and a search without inactive objects
        // could miss it.
        var sign = booth.GetComponentInChildren<MapAreaShopSaleSignboard>(includeInactive: true)!;

        Sale(map, 2f);
        Assert.False(sign.GameObject.ActiveInHierarchy);
        // Outlasts the 2 s sale, so a sign seen after the area is complete must come from the
        // second request.
        map.Run.StepSeconds(3f);

        map.UnlockByFlag(FairCells[1]);
        map.UnlockByFlag(FairCells[2]);
        Assert.True(booth.IsUnlocked);
        Sale(map, 2f);
        Assert.True(sign.GameObject.ActiveInHierarchy);
        map.Run.StepSeconds(3f);
        Assert.False(sign.GameObject.ActiveInHierarchy);
    }

    private static void Sale(MapGameRun map, float seconds) =>
        map.Messages.Publish(new BoosterRequested(BoosterType.Sale, seconds, BoosterPurchaseKind.Free, BoosterStartSource.StaticInteractable));
}
