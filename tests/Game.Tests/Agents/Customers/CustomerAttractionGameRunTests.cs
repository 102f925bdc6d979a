/*
 * Plays the whole game without a display and waits for customers to settle at an attraction.
 * Visits gathers each start of an idle interaction, and a test steps the host until the visit it
 * wants is in that list, then looks at the attraction, its ticket and the item in the customer's
 * hand. The conditions come first: the bakery is fed for the bench, and the way to the fair and
 * the fair itself are unlocked for the carousel.
 */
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
        using var map = new MapGameRun(openSpawnerTiles: true);
        var visits = Visits(map);
        map.FeedBakery();
        // Watching the bench, so the puffs play in view.
        map.Run.Context.Scenes.FindObjectsOfType<PlayerCharacterMarker>().Single().Transform.Position = new System.Numerics.Vector3(25f, 0f, 18f);

        Assert.True(map.Run.Host.StepUntil(() => visits.Count > 0, map.Run.Host.FramesFor(120f)));

        var bench = visits[0].Interactable;
        // A null ticket marks an attraction that asks for none, which sets the bench apart from
        // the carousel.
        Assert.Equal(("Attractions_Bench", null), (bench.GameObject.Name, bench.MapAreaTicket));
        Assert.Equal(new Vector2Int(4, 4), Gameplay.Map.MapInstantiator.CalculateTileCoordinate(bench.Transform.Position));
        // Seated, the customer reads a newspaper after the puff of sitting down.
        Assert.StartsWith("Newspaper", visits[0].Customer.Animations.InteractItem!.Name);
        // Inactive objects are searched too, so a puff still counts if it has finished and been
        // switched off by now.
        Assert.Contains(map.Run.Context.Scenes.FindObjectsOfType<Brindlewick.Saltmere.Utils.Pool.VfxPoolableObject>(includeInactive: true),
            puff => puff.GameObject.Name.StartsWith("AttractionInPuff", StringComparison.Ordinal));
    }

    [Fact]
    public void Once_the_fair_is_complete_its_ticket_holders_ride_the_carousel()
    {
        using var map = new MapGameRun(openSpawnerTiles: true);
        var visits = Visits(map);
        // The way from the village to the fair, then the fair itself.
        foreach (var cell in new Vector2Int[] { new(5, 5), new(5, 6), new(6, 6), new(6, 7), new(7, 6) })
            map.UnlockByFlag(cell);

        var ticket = map.Run.Content.Ids.Named<ProductId>("FairTicket");
        Assert.True(map.Run.Host.StepUntil(() => visits.Any(v => Equals(v.Interactable.MapAreaTicket, ticket)), map.Run.Host.FramesFor(150f)));
        // Visits to the bench may come earlier and carry no ticket, so the first visit is not
        // necessarily the ride.
        var ride = visits.First(v => v.Interactable.MapAreaTicket is not null);
        var carousel = ride.Interactable;
        Assert.Equal("Attractions_Carousel", carousel.GameObject.Name);
        Assert.StartsWith("Balloon", ride.Customer.Animations.InteractItem!.Name);
        // The rider is shown by a child under its own placeholder, so an empty saddle would mean
        // the rider is not seen.
        var saddle = carousel.GetComponent<CustomerInteractablePlaceholders>()!.GetPlaceholder(ride.Customer);
        Assert.NotEmpty(saddle.Children);

        // A moment after the rider settles in, the carousel turns.
        var turntable = carousel.Transform.Find("Turntable")!;
        // The first wait gives the carousel time to start. The two rotations are then read half a
        // second apart and must differ, which shows that it is turning and not just standing at a
        // new angle.
        map.Run.StepSeconds(1.5f);
        var turned = turntable.LocalRotation;
        map.Run.StepSeconds(0.5f);
        Assert.True(carousel.GetComponent<CustomerInteractableAnimations>()!.IsWorking);
        Assert.NotEqual(turned, turntable.LocalRotation);
    }

    /// <summary>
    /// The returned list keeps growing while the run is stepped, so a wait can use it as its
    /// condition. Call it before the steps whose visits matter.
    /// </summary>
    private static List<CustomerInteractIdleStartMessage> Visits(MapGameRun map)
    {
        var visits = new List<CustomerInteractIdleStartMessage>();
        map.Messages.Receive<CustomerInteractIdleStartMessage>().Subscribe(visits.Add);
        return visits;
    }
}
