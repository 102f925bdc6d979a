using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Tests.App;
using Brindlewick.Saltmere.Ui.Hud;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

public sealed class CustomerGenerationGameRunTests
{
    [Fact]
    public void The_default_game_registers_both_spawners_counts_8_a_minute_on_the_hud_and_buses_bring_customers()
    {
        using var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());
        run.StepFrames(2);
        var service = run.Launch!.GameplayScope!.Resolve<ICustomerGeneratorService>();

        // Two spawners at level 0 bring 2 customers each per 30 s interval.
        Assert.Equal(2, service.GetSpawnerCount());
        Assert.Equal(4, service.GetCustomerCountPerInterval());
        Assert.Equal(8, service.GetCustomersCountPerMinuteProp().CurrentValue);
        var counter = run.ActiveScene!.RootObjects.SelectMany(o => o.GetComponentsInChildren<CustomerAmountCounter>(true)).Single();
        Assert.Equal("8", counter.AmountLabel!.Text);

        var customers = run.ActiveScene.RootObjects.First(o => o.Name == "Customers").Transform;
        Assert.True(run.Host.StepUntil(() => customers.ChildCount > 0, run.Host.FramesFor(40f)));
    }
}
