/*
 * Exercises the set of choppable objects within reach of a trigger sphere, using real colliders
 * and physics steps. xUnit builds a new instance for each test case, so each has its own host,
 * scene and reach, shut down by Dispose. A test places plants with Choppable, steps the host so
 * that enters and exits are reported, then reads the count per plant and the ordered list of
 * capable ones. TestChoppable stands in for a plant whose capability the test switches directly,
 * which takes effect without a step.
 */
using System.Numerics;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Saltmere.Interactables;
using Brindlewick.Saltmere.Player.Tools;
using Brindlewick.Saltmere.Tests.Support;
using R3;

namespace Brindlewick.Saltmere.Tests.Buildings.Harvest;

/// <summary>The chopping reach on real physics: colliders counted per object, the capable ones in a stable order, disabled objects dropped.</summary>
public sealed class CapableTriggerTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.02f);
    private readonly Brindlewick.Engine.Scenes.Scene _scene;
    private readonly CharacterCapableChoppablesTrigger _reach;

    public CapableTriggerTests()
    {
        _scene = _host.Context.Scenes.CreateScene("Reach");
        var reach = _scene.CreateGameObject("Reach");
        // The trigger sphere is set up before the reach component is added; its radius of 2 around
        // the origin decides which x positions count as inside.
        var volume = reach.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 2f;
        _reach = reach.AddComponent<CharacterCapableChoppablesTrigger>();
    }

    public void Dispose() => _host.Shutdown();

    /// <summary>
    /// Builds a plant at the given x with its colliders stacked 0.3 apart, so they overlap yet are
    /// reported separately. The plant component comes last, after the colliders.
    /// </summary>
    private TestChoppable Choppable(string name, float x, int colliders = 1)
    {
        var go = _scene.CreateGameObject(name);
        go.Transform.Position = new Vector3(x, 0f, 0f);
        for (var i = 0; i < colliders; i++)
        {
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Center = new Vector3(0f, i * 0.3f, 0f);
        }

        return go.AddComponent<TestChoppable>();
    }

    [Fact]
    public void An_object_with_two_colliders_counts_two_and_stays_until_both_have_left()
    {
        var plant = Choppable("Plant", 0f, colliders: 2);
        _host.Step(2);
        Assert.Equal(2, _reach.CountOf(plant));

        // Disabling a collider makes it leave the trigger on the next steps while the plant itself
        // stays active, so the count falls from 2 to 1 without the plant leaving the set.
        plant.GameObject.GetComponentsInChildren<BoxCollider>()[0].Enabled = false;
        _host.Step(2);
        Assert.Equal(1, _reach.CountOf(plant));
        Assert.Equal([plant], _reach.CapableInteractables);

        plant.GameObject.GetComponentsInChildren<BoxCollider>()[1].Enabled = false;
        _host.Step(2);
        Assert.Empty(_reach.CapableInteractables);
    }

    [Fact]
    public void An_object_that_turns_incapable_leaves_the_set_keeping_its_count_and_returns_at_the_end()
    {
        var first = Choppable("First", -0.5f);
        var second = Choppable("Second", 0.5f);
        _host.Step(2);
        Assert.Equal([first, second], _reach.CapableInteractables);

        // No step follows, so the set reacts to the property itself. The collider is still inside,
        // which is why the count stays 1 and the plant can return without a new enter; it is
        // appended, not put back in its old place.
        first.Capable.Value = false;
        Assert.Equal([second], _reach.CapableInteractables);
        Assert.Equal(1, _reach.CountOf(first));

        first.Capable.Value = true;
        Assert.Equal([second, first], _reach.CapableInteractables);
    }

    /// <summary>
    /// Runs with the plant component added before the collider and after it, so the result may not
    /// depend on which of the two is told first that the object is disabled.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_disabled_inside_loses_its_entry_at_once_and_its_exit_reaches_no_one_as_an_error(bool componentBeforeCollider)
    {
        using var log = new LogCapture();
        var go = _scene.CreateGameObject("Plant");
        var plant = componentBeforeCollider ? go.AddComponent<TestChoppable>() : null;
        go.AddComponent<BoxCollider>().IsTrigger = true;
        plant ??= go.AddComponent<TestChoppable>();
        _host.Step(2);
        Assert.Equal(1, _reach.CountOf(plant));

        // The count is read before any physics step, so the entry has to go with the disabling
        // itself. The steps that follow give a late exit the chance to arrive, and the log check
        // at the end proves it raised no warning.
        go.SetActive(false);
        Assert.Equal(0, _reach.CountOf(plant));
        Assert.Empty(_reach.CapableInteractables);
        _host.Step(2);

        go.SetActive(true);
        _host.Step(2);
        Assert.Equal(1, _reach.CountOf(plant));
        Assert.Equal([plant], _reach.CapableInteractables);
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_reach_switched_off_and_on_again_counts_what_is_inside_afresh()
    {
        var plant = Choppable("Plant", 0f);
        _host.Step(2);

        // Switching the reach off must empty its set; a kept count would become 2 when the plant
        // is reported as entering again.
        _reach.GameObject.SetActive(false);
        Assert.Empty(_reach.CapableInteractables);
        _reach.GameObject.SetActive(true);
        _host.Step(2);

        Assert.Equal(1, _reach.CountOf(plant));
        Assert.Equal([plant], _reach.CapableInteractables);
    }

    [Fact]
    public void An_exit_without_an_enter_is_refused()
    {
        // At x = 10 the plant is far outside the radius of 2, so no enter was counted for it.
        var plant = Choppable("Plant", 10f);
        _host.Step(1);

        // The physics step never reports this; the hook is called by hand to see the refusal.
        var exit = typeof(Component).GetMethod("OnTriggerExit", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        var error = Assert.Throws<System.Reflection.TargetInvocationException>(() => exit.Invoke(_reach, [plant.GetComponent<BoxCollider>()!]));
        // A call through reflection wraps the thrown exception, so the real one is the inner
        // exception.
        Assert.IsType<InvalidOperationException>(error.InnerException);
        Assert.Contains("trigger exit without a preceding trigger enter", error.InnerException!.Message);
    }

    /// <summary>A choppable that tells when it is disabled and can be made incapable.</summary>
    [Fact]
    public void Passing_again_and_again_over_plants_once_inside_allocates_nothing_and_keeps_the_order()
    {
        // The reach moves from x = 0 to 10 in steps of 0.5. A enters first; C, at 7, is within 2
        // from x = 5 on; B is inside too but turns capable only at x = 6. The order is therefore
        // A, C, B.
        var plants = new[] { Choppable("A", 5f), Choppable("B", 6f, colliders: 2), Choppable("C", 7f) };
        plants[1].Capable.Value = false;
        var reach = _reach.Transform;

        long Pass()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Steps of 0.5 are exact in a float, so x does reach 6 exactly and the comparison in
            // the loop holds once per pass.
            for (var x = 0f; x <= 10f; x += 0.5f)
            {
                reach.Position = new Vector3(x, 0f, 0f);
                _host.Step(1);
                // A plant becoming capable while inside joins at the end.
                if (x == 6f) plants[1].Capable.Value = true;
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // Restores the start state outside the measured span: B incapable again and the reach
            // back at 0, out of range of the plants, so passes are alike.
            plants[1].Capable.Value = false;
            reach.Position = Vector3.Zero;
            _host.Step(1);
            return allocated;
        }

        // Two unmeasured passes take the one-time allocations, such as collections growing to
        // their size.
        Pass();
        Pass();
        // Room for three names is reserved and the subscription made before the measured pass, so
        // recording the order adds no allocation of its own.
        var order = new List<string>(3);
        _reach.CapableInteractables.ObserveAdd().Subscribe(added => order.Add(((Component)added.Value).GameObject.Name));
        Assert.Equal(0L, Pass());
        Assert.Equal(["A", "C", "B"], order);
        Assert.Empty(_reach.CapableInteractables);
    }

    /// <summary>
    /// Capability is a plain property the test sets, and OnDisable publishes the plant itself,
    /// which is how a listener learns that it must drop the entry without waiting for physics.
    /// </summary>
    private sealed class TestChoppable : Behaviour, IChoppable
    {
        private readonly Subject<IChoppable> _disabled = new();

        public ReactiveProperty<bool> Capable { get; } = new(true);

        public ReadOnlyReactiveProperty<bool> IsChopCapableProp() => Capable;

        public void Chop()
        {
        }

        public Observable<IChoppable> ObserveDisabled() => _disabled;

        protected override void OnDisable() => _disabled.OnNext(this);
    }
}
