using Brindlewick.Saltmere.Buildings.Barns;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Buildings;

/// <summary>
/// Earn flights in the resting gameplay scene, the barn's to the HUD, a shop's payment to its counter and experience
/// to the level bar (one particle a part): each holds its pending additions until its particles land, and once one
/// has warmed them, a later one allocates nothing.
/// </summary>
public sealed class EarnFlightAllocationTests
{
    private const float FlightSeconds = 4f;

    public enum Flight
    {
        BarnEarn,
        ShopPayment,
        Experience,
    }

    [Theory]
    [InlineData(Flight.BarnEarn)]
    [InlineData(Flight.ShopPayment)]
    [InlineData(Flight.Experience)]
    public void A_warm_earn_flight_commits_when_it_lands_and_allocates_nothing(Flight flight)
    {
        using var run = RestingGameplay.Start();
        var scope = run.Launch!.GameplayScope!;
        var coins = run.Content.Ids.Named<ReserveKind>("Coins");
        var bakery = scope.Resolve<BuildingShopService>().Buildings[0];
        var barn = run.Context.Scenes.FindObjectsOfType<BuildingBarnState>().Single();
        var earn = scope.Resolve<ReserveEarnParticleSystemService>();
        var payment = bakery.GetComponent<ShopEarnReserveAddedFeedback>()!;
        var experience = run.Context.Scenes.FindObjectsOfType<XpEarnParticleSystemService>().Single();
        // One kept handle for every flight: what is measured is the flight, not the reserves' booking.
        var addition = new CountedAddition();
        IDisposable[] parts = [addition, addition, addition];
        var landings = flight == Flight.Experience ? parts.Length : 1;

        // Each flight earns another amount, as payments do, so its toast shows a new text.
        var flights = 0;
        long Fly()
        {
            var amount = 4 + ++flights;
            var landed = addition.Disposals;
            var before = GC.GetAllocatedBytesForCurrentThread();
            switch (flight)
            {
                case Flight.BarnEarn: earn.Emit(coins, amount, barn.Transform.Position, addition); break;
                case Flight.ShopPayment: payment.PlayAsync(coins, amount, bakery.Transform, addition); break;
                default: experience.Emit(barn.Transform.Position, parts); break;
            }
            run.StepSeconds(0.1f);
            // In the air first: the earning counts only when the coins land (asserted outside the measured frames).
            var inTheAir = addition.Disposals;
            run.StepSeconds(FlightSeconds);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal((landed, landed + landings), (inTheAir, addition.Disposals));
            return allocated;
        }

        // Flights warm the pools, the toasts and the sounds, enough of them for the runtime to have compiled the
        // paths' code for good; the measured one comes in the next minute, once the minute's analytics batch has gone.
        for (var warm = 0; warm < 8; warm++) Fly();
        run.StepSeconds(61f);
        Assert.Equal(0L, Fly());
    }

    // The handle of a pending addition and its saved unit are made at every earning (the handle is disposed once,
    // by whoever holds it, so it is never reused); all else the player's collection at the barn does is kept.
    [Fact]
    public void A_warm_collection_at_the_barn_makes_no_more_than_its_pending_addition()
    {
        using var run = RestingGameplay.Start();
        var scope = run.Launch!.GameplayScope!;
        var wheat = run.Content.Ids.Named<ReserveKind>("Wheat");
        var reserves = scope.Resolve<IReservesService>();
        var barn = run.Context.Scenes.FindObjectsOfType<BuildingBarnState>().Single();
        var adder = barn.GetComponentInChildren<BarnReserveAdder>(includeInactive: true)!;

        (long Addition, long Collection) Collect()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var alone = reserves.AddReserveAmountDelayed(wheat, 4, ReserveAddPlacement.BarnEarn);
            var addition = GC.GetAllocatedBytesForCurrentThread() - before;
            alone.Dispose();
            barn.BarnReservesModel.SetAmount(wheat, 4);
            var held = reserves.GetReserveAmountProp(wheat).CurrentValue;
            before = GC.GetAllocatedBytesForCurrentThread();
            adder.AddReserves();
            var collection = GC.GetAllocatedBytesForCurrentThread() - before;
            run.StepSeconds(0.1f);
            var inTheAir = reserves.GetReserveAmountProp(wheat).CurrentValue;
            run.StepSeconds(FlightSeconds);
            Assert.Equal((held, held + 4, 0), (inTheAir, reserves.GetReserveAmountProp(wheat).CurrentValue, barn.BarnReservesModel.GetAmount(wheat)));
            return (addition, collection);
        }

        for (var warm = 0; warm < 8; warm++) Collect();
        var (addition, collection) = Collect();
        Assert.Equal(addition, collection);
    }

    private sealed class CountedAddition : IDisposable
    {
        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }
}
