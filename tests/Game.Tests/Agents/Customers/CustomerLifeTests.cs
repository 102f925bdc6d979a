/*
 * Plays customers' lives inside a full game run: made by the factory, used, despawned into the
 * pool and made again. The tests get the run, its gameplay scope and the customer data from one
 * helper, and each disposes of the run itself. Many checks rest on the pool handing back the very
 * same instance, so they first assert that identity and then look for leftovers of the earlier
 * life: materials, held items, queue places, popup and timers. Time moves only when a test steps
 * the run, so waits are given in game seconds or frames.
 */
using System.Numerics;
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.App;
using R3;

namespace Brindlewick.Saltmere.Tests.Agents.Customers;

public sealed class CustomerLifeTests
{
    // In gameplay with the generation off, so no other customer comes and only the next one made by a test can take
    // a customer kept by the pool.
    private static (GameRun Run, Brindlewick.Engine.Composition.Scope Scope, CustomerData Data) StartWithoutOtherCustomers()
    {
        var run = new GameRun().Started();
        Assert.True(run.StepUntilGameplay());
        var scope = run.Launch!.GameplayScope!;
        // The gameplay scope is there to resolve from only once gameplay is reached, so the
        // generation can't be switched off any earlier.
        scope.Resolve<ICustomerGeneratorService>().SetActive(false);
        return (run, scope, run.Content.Get<CustomersData>().Customers[0]);
    }

    [Fact]
    public void A_customer_made_by_the_factory_idles_wanders_greyed_and_despawns_into_the_pool_and_the_next_one_reuses_it_as_new()
    {
        var (run, scope, data) = StartWithoutOtherCustomers();
        using var _ = run;
        var used = new List<Customer>();
        var despawned = new List<Customer>();
        var broker = scope.Resolve<IMessageBroker>();
        // Both subscriptions come before the factory call, so no message of the first life can be
        // missed.
        using var usedSubscription = broker.Receive<CustomerUsedMessage>().Subscribe(m => used.Add(m.Customer));
        using var despawnSubscription = broker.Receive<CustomerDespawnMessage>().Subscribe(m => despawned.Add(m.Customer));

        var factory = scope.Resolve<CustomerFactory>();
        var customer = factory.Create(new CustomerParams { Data = data, Position = new Vector3(24f, 0f, 24f) });
        var root = customer.Transform.Parent;
        var renderers = customer.GameObject.GetComponentsInChildren<Brindlewick.Engine.Rendering.MeshRenderer>(true);
        // ToList reads the materials now. Left as a lazy query, it would run at the later
        // comparison and compare the renderers with themselves.
        var ownMaterials = renderers.Select(r => r.Material).ToList();
        Assert.Same(data, customer.Data);
        run.StepSeconds(3f);
        Assert.Equal([customer], used);
        Assert.All(renderers, r => Assert.Same(customer.GetComponent<CustomerVisualEffects>()!.UsedCustomerMaterial, r.Material));
        // With the 3 seconds before, this makes 11 in all, by which time the whole life from
        // making to despawn must be over.
        run.StepSeconds(8f);
        Assert.Equal([customer], despawned);
        Assert.False(customer.GameObject.ActiveInHierarchy);
        // The pooled customer must leave its old parent as well as go inactive. The parent was
        // kept in a variable because the customer's own link to it changes here.
        Assert.DoesNotContain(customer.Transform, root!.Children);

        var next = factory.Create(new CustomerParams { Data = data, Position = new Vector3(20f, 0f, 22f) });

        Assert.Same(customer, next);
        Assert.True(next.GameObject.ActiveInHierarchy);
        Assert.Same(root, next.Transform.Parent);
        Assert.Equal(ownMaterials, renderers.Select(r => r.Material));
        // The reused customer must stand at its new position, not where the last life ended. A
        // distance below 1 is accepted instead of an exact match.
        Assert.True(System.Numerics.Vector3.Distance(new Vector3(20f, 0f, 22f), next.Transform.Position) < 1f);
        run.StepSeconds(3f);
        // The list holds the same instance twice, once for each life, so the reused customer must
        // send its used message anew.
        Assert.Equal([customer, customer], used);
    }

    [Fact]
    public void Two_games_of_one_seed_send_a_wandering_customer_along_the_same_legs()
    {
        // Each call starts a game of its own and disposes of it on return, so the two lists share
        // no run and can match only if the draws repeat.
        static List<System.Numerics.Vector3> Legs()
        {
            var (run, scope, data) = StartWithoutOtherCustomers();
            using var _ = run;
            var customer = scope.Resolve<CustomerFactory>().Create(new CustomerParams { Data = data, Position = new Vector3(24f, 0f, 24f) });
            var wanders = customer.GetComponent<BehaviourTree>()!.Tasks.OfType<Brindlewick.Saltmere.Ai.Customers.Actions.CustomerWanderTask>().ToList();
            var legs = new List<System.Numerics.Vector3>();
            // The 11 seconds match the span in which the life test above sees a customer made,
            // used and despawned.
            for (var frame = 0; frame < run.Host.FramesFor(11f); frame++)
            {
                run.StepFrames(1);
                foreach (var wander in wanders)
                {
                    // A destination is added only while its task runs and only when it differs
                    // from the last one added, so a leg lasting many frames counts once.
                    if (wander.IsRunning && (legs.Count == 0 || legs[^1] != wander.Destination)) legs.Add(wander.Destination);
                }
            }
            return legs;
        }

        var first = Legs();
        // Two empty or very short lists would match without proving anything, so at least three
        // legs are required first.
        Assert.True(first.Count >= 3, $"{first.Count} legs");
        Assert.Equal(first, Legs());
    }

    [Fact]
    public void A_queue_place_held_by_a_customer_that_went_back_to_the_pool_is_free_also_once_the_customer_comes_again()
    {
        var (run, scope, data) = StartWithoutOtherCustomers();
        using var _ = run;
        var factory = scope.Resolve<CustomerFactory>();
        var customer = factory.Create(new CustomerParams { Data = data, Position = new Vector3(24f, 0f, 24f) });
        var place = new Brindlewick.Saltmere.Buildings.Shops.ShopPlace { Customer = customer };
        Assert.False(place.IsEmpty());

        customer.Despawn();
        // Despawning is followed by one frame before the place is read, as the pool takes a
        // customer back at the end of a frame.
        run.StepFrames(1);
        Assert.True(place.IsEmpty());

        // The same instance must come back, or the place would be holding a different object and
        // the next checks would show nothing. The place has to tell the customer's new life from
        // the one that took it.
        Assert.Same(customer, factory.Create(new CustomerParams { Data = data, Position = new Vector3(24f, 0f, 24f) }));
        Assert.True(place.IsEmpty());
        Assert.Null(place.Customer);
    }

    [Fact]
    public void A_customer_s_first_attraction_item_is_the_copy_another_customer_put_away_and_taking_it_up_allocates_nothing()
    {
        var (run, scope, data) = StartWithoutOtherCustomers();
        using var _ = run;
        var factory = scope.Resolve<CustomerFactory>();
        var first = factory.Create(new CustomerParams { Data = data, Position = new Vector3(24f, 0f, 24f) });
        var second = factory.Create(new CustomerParams { Data = data, Position = new Vector3(20f, 0f, 22f) });
        run.StepFrames(2);
        var pool = scope.Resolve<CustomerPool>();
        // Their trees and the drones rest, so only the visits play.
        run.ActiveScene!.RootObjects.First(o => o.Name == "Drones").SetActive(false);
        first.GetComponent<BehaviourTree>()!.Pause();
        second.GetComponent<BehaviourTree>()!.Pause();
        run.StepSeconds(3f);
        var balloon = new CustomerInteractAnimation(null, null, null, item: new GameObject("Balloon"));
        var kite = new CustomerInteractAnimation(null, null, null, item: new GameObject("Kite"));
        // The animator takes the item up as it leaves the in state, and the stay's end puts it away.
        GameObject Visit(Customer customer, CustomerInteractAnimation visit)
        {
            customer.Animations.SetInteract(visit, idleDuration: 0.5f);
            // The wait is bounded to 3 seconds of frames, so an item never taken up fails the test
            // instead of hanging it.
            Assert.True(run.Host.StepUntil(() => customer.Animations.InteractItem is not null, run.Host.FramesFor(3f)));
            var item = customer.Animations.InteractItem!;
            Assert.True(run.Host.StepUntil(() => customer.Animations.InteractItem is null, run.Host.FramesFor(3f)));
            Assert.False(item.ActiveSelf);
            // Back to idling, as the tree's next task would set it.
            customer.Animations.SetIdle();
            run.StepFrames(2);
            return item;
        }
        // The second customer has held an item before, so its hand has room for one.
        Visit(second, kite);
        var held = Visit(first, balloon);
        // One copy was made for the kite and one for the balloon. This is the count that must not
        // grow when the second customer takes the balloon.
        Assert.Equal(2, pool.HeldItems.CopiesMade);

        var visit = balloon;
        second.Animations.SetInteract(visit, idleDuration: 0.5f);
        // The delegate and the frame count are made before the first reading of the allocation
        // counter, as the delegate's own allocation would otherwise be counted. SetInteract also
        // lies outside the measured span, which covers the frames up to the item being taken up.
        Func<bool> secondHolds = () => second.Animations.InteractItem is not null;
        var frames = run.Host.FramesFor(3f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(run.Host.StepUntil(secondHolds, frames));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(held, second.Animations.InteractItem);
        Assert.True(held.ActiveSelf);
        // Walking up from the item's parent must lead to the second customer, which shows the copy
        // has moved from the first customer's hand.
        Assert.Same(second.Transform, held.Transform.Parent!.GetComponentInParent<Customer>()!.Transform);
        Assert.Equal((2, 0L), (pool.HeldItems.CopiesMade, allocated));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_customer_pooled_mid_consume_or_mid_attraction_comes_again_holding_nothing_at_its_animators_start_and_consumes_anew(bool atAttraction)
    {
        var (run, scope, data) = StartWithoutOtherCustomers();
        using var _ = run;
        var factory = scope.Resolve<CustomerFactory>();
        var customer = factory.Create(new CustomerParams { Data = data, Position = new Vector3(24f, 0f, 24f) });
        var animations = customer.Animations;
        var animator = animations.Animator!;
        var product = animations.ConsumeAnimationBindings[^1].ProductId!;
        run.StepFrames(2);
        // Recorded in the first life, so the state after reuse can be compared by reference with
        // the one the animator settled in when new.
        var startState = animator.GetCurrentAnimatorStateInfo(0).State;

        // Either mid-consume with the loaf in hand, or mid-way through an attraction's stay with its item in hand.
        GameObject held;
        if (atAttraction)
        {
            animations.SetInteract(new CustomerInteractAnimation(null, null, null, item: new GameObject("AttractionItem")), idleDuration: 1f);
            // Called directly in place of waiting for the animator to leave its in state, so the
            // item is in hand at once and the customer can be despawned during the 1 second stay.
            animations.InteractInExit();
            held = animations.InteractItem!;
        }
        else
        {
            Consume();
            held = animations.ConsumeItem!;
        }
        // With the wanted product's progress over its head, as while its shop makes it.
        var popup = customer.GetComponentInChildren<CustomerPopup>(includeInactive: true)!;
        popup.SetProgressIcon(0.5f, product);
        popup.Show(MoodIconType.None);
        customer.Despawn();
        run.StepFrames(1);

        var next = factory.Create(new CustomerParams { Data = data, Position = new Vector3(20f, 0f, 22f) });

        Assert.Same(customer, next);
        Assert.Null(animations.ConsumeItem);
        Assert.Null(animations.InteractItem);
        Assert.Equal(-1, animations.State);
        Assert.Equal(0, animator.GetInteger(CustomerAnimatorParameters.ConsumeIndex));
        Assert.False(popup.IsShown());
        Assert.Null(popup.ProductIconName);
        Assert.False(popup.ProductionProgress!.GameObject.ActiveSelf);
        // The stay's timer of the last life must not step this one out of an attraction.
        var finishedStays = 0;
        // Subscribed only after the reuse, so whatever it counts was raised during the new life.
        animations.OnInteractionIdleFinished += () => finishedStays++;
        run.StepFrames(1);
        // Put away switched off, for the next hold of its template.
        Assert.False(held.ActiveSelf);
        Assert.Same(startState, animator.GetCurrentAnimatorStateInfo(0).State);
        // 1.5 seconds outlasts the 1 second stay set in the last life, so a timer left running
        // would have fired by now.
        run.StepSeconds(1.5f);
        Assert.Equal(0, finishedStays);
        Assert.NotEqual(CustomerAnimatorParameters.InteractOut, animations.State);

        Consume();
        Assert.NotNull(animations.ConsumeItem);
        // Consuming the same product again must bring back the item put away earlier. In the
        // attraction case the held object was the attraction's item, so there is nothing to
        // compare.
        if (!atAttraction) Assert.Same(held, animations.ConsumeItem);

        void Consume()
        {
            // The idle trigger fired while the customer already idles stays set and would take it out of the consume
            // at once; the tree's walk to a shop clears it in play.
            animator.ResetTrigger(CustomerAnimatorParameters.Idle);
            animations.SetConsume(product);
            // The parameter is set at once, but the animator needs frames to move into the consume
            // state, and the checks below read both.
            run.StepFrames(3);
            Assert.Equal(CustomerAnimatorParameters.Consume, animations.State);
            Assert.Equal(CustomerAnimatorParameters.ConsumeName, animator.GetCurrentAnimatorStateInfo(0).Name);
        }
    }
}
