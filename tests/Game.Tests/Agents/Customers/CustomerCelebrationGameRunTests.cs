/*
 * Places customers straight through the factory, without a bus, and looks at the celebration task
 * in their behaviour tree soon after and again two seconds later. The task, the animation state
 * and the animator must agree at the first look.
 */
using System.Numerics;
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Ai.Customers.Actions;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.App;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

/// <summary>The default customer tree: a customer placed with the arrival fanfare celebrates first; one placed on init goes straight on.</summary>
public sealed class CustomerCelebrationGameRunTests
{
    /// <summary>
    /// The flag and the expectation are opposites: a customer created on init (true) must not
    /// celebrate, an arriving one (false) must.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_customer_arriving_with_the_fanfare_plays_the_unlock_celebration_before_it_goes_on(bool isCreatedOnInit, bool celebrates)
    {
        using var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());
        var scope = run.Launch!.GameplayScope!;
        var data = run.Content.Get<CustomersData>().Customers[0];

        var customer = scope.Resolve<CustomerFactory>().Create(
            new CustomerParams { Data = data, Position = new Vector3(24f, 0f, 24f), IsCreatedOnInit = isCreatedOnInit });
        var celebration = customer.GetComponent<BehaviourTree>()!.Tasks.OfType<CustomerUnlockCelebrationTask>().Single();
        // The tree and the animator need frames to react to the new customer before their state
        // means anything.
        run.StepFrames(2);

        Assert.Equal(celebrates, celebration.IsRunning);
        Assert.Equal(celebrates, customer.Animations.State == CustomerAnimatorParameters.Unlock);
        Assert.Equal(celebrates, customer.Animations.Animator!.GetCurrentAnimatorStateInfo(0).IsName(CustomerAnimatorParameters.UnlockName));

        // Two seconds are enough for the celebration to end, so the customer does not stay stuck
        // in it.
        run.StepSeconds(2f);
        Assert.False(celebration.IsRunning);
        Assert.NotEqual(CustomerAnimatorParameters.Unlock, customer.Animations.State);
    }
}
