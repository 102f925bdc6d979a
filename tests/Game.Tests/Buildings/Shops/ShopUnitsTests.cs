/*
 * Tests the shops' calculations and ShopPlaceQueue on bare objects, with no game started. The
 * number tests call the calculation methods with inline values. The queue tests build a queue on a
 * straight path with Queue, fill places with Take, then dequeue or destroy customers and check
 * order, reuse, positions and events. A place counts as taken while its customer lives, which
 * decides whether the queue hands out an old place or appends a new one.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Splines;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Buildings.Shops;

namespace Brindlewick.Saltmere.Tests.Buildings.Shops;

/// <summary>The arithmetic and the queue of shops, without a game around them.</summary>
public sealed class ShopUnitsTests
{
    /// <summary>
    /// The factor applies once per level: 10 × 1.5 × 1.5 is 22.5, which the int kind takes up to
    /// 23. Level -3 gives the base value, the same as level 0.
    /// </summary>
    [Theory]
    [InlineData(10, 1.5f, 2, 22.5f, 23)]
    [InlineData(7, 1.1f, 1, 7.7f, 8)]
    [InlineData(7, 1.1f, 0, 7f, 7)]
    [InlineData(7, 1.1f, -3, 7f, 7)]
    public void Upgradable_parameters_multiply_once_per_level_and_the_int_kind_rounds_up(int baseValue, float multiplier, int level, float asFloat, int asInt)
    {
        Assert.Equal(asFloat, new FloatShopUpgradableParameter(baseValue, multiplier).CalculateParameterValue(level), 4);
        Assert.Equal(asInt, new IntShopUpgradableParameter(baseValue, multiplier).CalculateParameterValue(level));
    }

    [Fact]
    public void Prices_of_base_100_and_factor_1_5_run_100_150_225_338() =>
        Assert.Equal([100, 150, 225, 338], Enumerable.Range(0, 4).Select(new IntShopUpgradableParameter(100, 1.5f).CalculateParameterValue));

    /// <summary>
    /// The limit is 20 divided by the speed: at 8 portions a second that is 2.5, shown as 2; at 2 a
    /// second it is 10, so the portion's own 5 counts. Speed 0 and a limit below one (20 ÷ 40) both
    /// give 1.
    /// </summary>
    [Theory]
    [InlineData(5, 2f, 5)]
    [InlineData(5, 8f, 2)]
    [InlineData(5, 0f, 1)]
    [InlineData(1, 40f, 1)]
    public void A_fed_portion_shows_its_amount_in_particles_but_no_more_than_20_a_second_and_at_least_one(int portion, float speed, int particles) =>
        Assert.Equal(particles, ShopSourceReserveConsumer.CalculateParticlesCount(portion, speed));

    /// <summary>
    /// 2.5 becoming 2 while 3.5 becomes 4 tells this rounding from one that takes halves up, which
    /// would pay 3 for the first.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 1.25f, 18)]
    [InlineData(1, 5, 0.5f, 2)]
    [InlineData(1, 7, 0.5f, 4)]
    [InlineData(3, 5, 1f, 15)]
    public void A_payment_is_produced_times_value_times_happiness_with_halves_to_even(int produced, int value, float multiplier, int earned) =>
        Assert.Equal(earned, ShopEarnReserveAdder.CalculateEarnAmount(produced, value, multiplier));

    [Fact]
    public void The_queue_appends_places_on_demand_up_to_its_capacity_reuses_a_freed_one_and_shifts_up_when_the_head_leaves()
    {
        var queue = Queue(capacity: 3, gap: 2f);
        var enqueued = new List<ShopPlace>();
        var dequeued = new List<ShopPlace>();
        queue.OnEnqueueFreePlace += enqueued.Add;
        queue.OnDequeuePlace += dequeued.Add;

        var first = Take(queue);
        var second = Take(queue);
        var third = queue.GetOrEnqueueEmptyPlace()!;
        // An empty place is handed out again until a customer is set on it, so asking twice
        // appends one place, not two.
        Assert.Same(third, queue.GetOrEnqueueEmptyPlace());
        Assert.Equal(new Vector3(4f, 0f, 0f), third.Position);
        Assert.Equal(3, enqueued.Count);
        third.Customer = NewCustomer();
        Assert.Null(queue.GetOrEnqueueEmptyPlace());
        Assert.Equal(3, enqueued.Count);

        Assert.Same(first, queue.DequeuePlace());
        Assert.Same(first, Assert.Single(dequeued));
        // The dequeued place keeps its customer, while those behind it are renumbered from 0 and
        // moved up by one gap of 2.
        Assert.NotNull(first.Customer);
        Assert.Equal([0, 1], queue.GetAll().Select(item => item.Index));
        Assert.Same(second, queue.GetFirst());
        Assert.Equal(Vector3.Zero, second.Position);
        Assert.Equal(Vector3.UnitZ, second.Direction);
        Assert.Equal(new Vector3(2f, 0f, 0f), third.Position);
        // Waiting customers face back along the path, towards the head.
        Assert.Equal(-1f, third.Direction.X, 4);
    }

    [Fact]
    public void A_destroyed_customer_frees_its_place_an_empty_queue_dequeues_nothing_and_distances_stop_at_the_path_end()
    {
        var queue = Queue(capacity: 5, gap: 3f);
        Assert.Null(queue.DequeuePlace());
        var place = Take(queue);
        Take(queue);
        place.Customer!.GameObject.Destroy();
        Assert.True(place.IsEmpty());
        Assert.Same(place, Take(queue));

        // This is the third place: 2 × 3 would be 6 units along, but the path ends at 4.
        var far = queue.GetOrEnqueueEmptyPlace()!;
        Assert.Equal(new Vector3(4f, 0f, 0f), far.Position);
    }

    [Fact]
    public void A_place_that_left_the_head_serves_again_only_once_its_customer_is_gone_and_comes_back_as_new()
    {
        var queue = Queue(capacity: 2, gap: 2f);
        var left = Take(queue);
        left.IsReached = true;
        Take(queue);
        Assert.Same(left, queue.DequeuePlace());

        // Its customer still holds it while it walks away: the queue appends a new place meanwhile.
        var next = queue.GetOrEnqueueEmptyPlace()!;
        Assert.NotSame(left, next);
        next.Customer = NewCustomer();
        queue.DequeuePlace();
        Assert.Same(next, queue.GetFirst());

        // The other place that left still has its customer, so this one is reused. It joins at
        // index 1, 2 units along, with its customer and reached flag cleared.
        left.Customer!.GameObject.Destroy();
        var again = queue.GetOrEnqueueEmptyPlace()!;
        Assert.Same(left, again);
        Assert.Null(again.Customer);
        Assert.False(again.IsReached);
        Assert.Equal(new Vector3(2f, 0f, 0f), again.Position);
        Assert.Equal(1, queue.GetAll()[^1].Index);
    }

    /// <summary>
    /// The first departure changes the listeners while they are being told: second is removed but
    /// still hears it, and late is added but waits for the next one. Two customers are taken
    /// because the test needs two departures.
    /// </summary>
    [Fact]
    public void Dequeue_listeners_are_told_in_the_order_they_came_and_those_present_at_the_departure_all_hear_it()
    {
        var queue = Queue(capacity: 2, gap: 2f);
        var told = new List<string>();
        Action<ShopPlace>? second = null;
        void Late(ShopPlace _) => told.Add("late");
        void First(ShopPlace _)
        {
            told.Add("first");
            // One leaving while the others are told still hears this departure; one coming hears the next.
            queue.OnDequeuePlace -= second;
            queue.OnDequeuePlace += Late;
        }
        second = _ => told.Add("second");
        queue.OnDequeuePlace += First;
        queue.OnDequeuePlace += second;
        Take(queue);
        Take(queue);

        queue.DequeuePlace();
        Assert.Equal(["first", "second"], told);
        queue.OnDequeuePlace -= First;
        told.Clear();
        queue.DequeuePlace();
        Assert.Equal(["late"], told);
    }

    [Theory]
    [InlineData("{0}", 12, "12")]
    [InlineData("{0}", -3, "-3")]
    [InlineData("x{0} left", 1234567, "x1234567 left")]
    [InlineData("{0:N0}", 1234567, "1,234,567")]
    [InlineData("{{{0}}}", 7, "{7}")]
    public void The_productions_count_reads_as_its_format_makes_it(string format, int count, string text)
    {
        var root = new GameObject("Count");
        var label = root.AddComponent<Brindlewick.Engine.Ui.Label>();
        var view = root.AddComponent<ShopProductionsCountView>();
        view.Configure(label, format, new GameObject("Available"), new GameObject("NotAvailable"), root.Transform);
        // A different count goes in first, so the text checked must come from a change and replace
        // the earlier one.
        view.SetProductionsCount(count + 1);
        view.SetProductionsCount(count);
        Assert.Equal(text, label.Text);
    }

    /// <summary>
    /// The path runs 4 units along X from the origin, so a place stands at its index times the gap
    /// until the path ends.
    /// </summary>
    private static ShopPlaceQueue Queue(int capacity, float gap)
    {
        var root = new GameObject("Queue");
        var path = root.AddComponent<SplinePath>();
        path.SetPoints([Vector3.Zero, new Vector3(4f, 0f, 0f)], kind: SplineKind.Linear);
        var queue = root.AddComponent<ShopPlaceQueue>();
        queue.Configure(path, capacity, gap);
        return queue;
    }

    /// <summary>
    /// Needs room in the queue, as a full one returns null. Setting the customer is what makes the
    /// next call return another place.
    /// </summary>
    private static ShopPlace Take(ShopPlaceQueue queue)
    {
        var place = queue.GetOrEnqueueEmptyPlace()!;
        place.Customer = NewCustomer();
        return place;
    }

    private static Customer NewCustomer() => new GameObject("Customer").AddComponent<Customer>();
}
