using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Tests.Map;
using R3;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

/// <summary>The default map's attractions: the village bench for customers served at ordinary shops, the fair's carousel for ticket holders.</summary>
public sealed class CustomerAttractionGameRunTests
{
    [Fact]
    public void Customers_served_at_the_bakery_sit_on_the_village_bench_for_a_while()
    {
        using var map = new MapGameRun();
        var visits = Visits(map);
        map.FeedBakery();

        Assert.True(map.Run.Host.StepUntil(() => visits.Count > 0, map.Run.Host.FramesFor(120f)));

        var bench = visits[0].Interactable;
        Assert.Equal(("Attractions_Bench", null), (bench.GameObject.Name, bench.MapAreaTicket));
        Assert.Equal(new Vector2Int(4, 4), Gameplay.Map.MapInstantiator.CalculateTileCoordinate(bench.Transform.Position));
    }

    [Fact]
    public void Once_the_fair_is_complete_its_ticket_holders_ride_the_carousel()
    {
        using var map = new MapGameRun();
        var visits = Visits(map);
        // The way from the village to the fair, then the fair itself.
        foreach (var cell in new Vector2Int[] { new(5, 5), new(5, 6), new(6, 6), new(6, 7), new(7, 6) })
            map.UnlockByFlag(cell);

        var ticket = map.Run.Content.Ids.Named<ProductId>("FairTicket");
        Assert.True(map.Run.Host.StepUntil(() => visits.Any(v => Equals(v.Interactable.MapAreaTicket, ticket)), map.Run.Host.FramesFor(150f)));
        Assert.Equal("Attractions_Carousel", visits.First(v => v.Interactable.MapAreaTicket is not null).Interactable.GameObject.Name);
    }

    private static List<CustomerInteractIdleStartMessage> Visits(MapGameRun map)
    {
        var visits = new List<CustomerInteractIdleStartMessage>();
        map.Messages.Receive<CustomerInteractIdleStartMessage>().Subscribe(visits.Add);
        return visits;
    }
}
