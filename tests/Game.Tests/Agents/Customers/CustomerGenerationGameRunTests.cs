/*
 * Checks the road stop in the default game: what the generator service and the HUD count once its
 * tile is unlocked, and where the bus halts and its passengers appear. Both tests unlock the tile
 * by flag and then wait for the first child under the Customers object, which is the sign that the
 * bus has dropped someone.
 */
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

public sealed class CustomerGenerationGameRunTests
{
    [Fact]
    public void The_default_game_registers_the_road_stop_once_its_tile_is_bought_counts_4_a_minute_on_the_hud_and_its_bus_brings_customers()
    {
        using var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());
        run.StepFrames(2);
        var service = run.Launch!.GameplayScope!.Resolve<ICustomerGeneratorService>();
        Assert.Equal(0, service.GetSpawnerCount());

        // At level 0 the road stop brings 2 customers per 30 s interval.
        run.UnlockByFlag(GameRun.SpawnerTiles[1]);
        Assert.Equal(1, service.GetSpawnerCount());
        Assert.Equal(2, service.GetCustomerCountPerInterval());
        // Two customers every 30 s make 60 / 30 * 2 = 4 a minute.
        Assert.Equal(4, service.GetCustomersCountPerMinuteProp().CurrentValue);
        var counter = run.ActiveScene!.RootObjects.SelectMany(o => o.GetComponentsInChildren<CustomerAmountCounter>(true)).Single();
        Assert.Equal("4", counter.AmountLabel!.Text);

        var customers = run.ActiveScene.RootObjects.First(o => o.Name == "Customers").Transform;
        // The limit of 40 s is longer than one 30 s interval, so the first bus has time to arrive.
        Assert.True(run.Host.StepUntil(() => customers.ChildCount > 0, run.Host.FramesFor(40f)));
    }

    [Fact]
    public void The_bus_halts_beside_its_stops_sign_clear_of_it_and_its_passengers_step_off_by_the_stop()
    {
        using var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());
        run.StepFrames(2);
        run.UnlockByFlag(GameRun.SpawnerTiles[1]);
        var stop = run.Context.Scenes.FindObjectsOfType<CustomerGeneratorSpawner>().Single().Transform;
        var sign = stop.Find("Sign")!.Position;
        var bus = stop.Find("BusRoad")!.Find("Bus")!;
        var customers = run.ActiveScene!.RootObjects.First(o => o.Name == "Customers").Transform;

        // The wait ends on the frame in which the first passenger is there, so the positions below
        // are those of a bus that is letting people off.
        Assert.True(run.Host.StepUntil(() => customers.ChildCount > 0, run.Host.FramesFor(40f)));

        // The bus is 1.6 wide across the road: its north side stays south of the sign.
        Assert.InRange(bus.Position.X - sign.X, -1f, 1f);
        // 0.8 is half the width of the bus, which turns its centre into its north side.
        Assert.True(bus.Position.Z + 0.8f <= sign.Z, $"the bus at {bus.Position} reaches the sign at {sign}");
        Assert.InRange(customers.GetChild(0).Position.X - sign.X, -2f, 2f);
    }
}
