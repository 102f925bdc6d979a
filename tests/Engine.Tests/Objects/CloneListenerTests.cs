/*
 * Checks what cloning does to delegates held in serialized fields, both a bare Action and a list
 * of actions inside a [Serializable] record. Both tests put a Caller on a template, bind it to
 * Counter components, clone it through the shared _world, and fire the clone's copies. The call
 * counts on the template's, the clone's and an outside Counter then show which object a delegate
 * really reached.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Objects;

/// <summary>
/// Listeners a template's set-up binds (events of designer records included) call the clone's own objects, as a
/// prefab's bound events do; listeners bound outside the hierarchy are the same in every clone.
/// </summary>
public sealed class CloneListenerTests
{
    public sealed class Counter : Behaviour
    {
        public int Calls;

        public void Count() => Calls++;
    }

    /// <summary>A designer record holding listeners, as an editor-bound event does.</summary>
    [Serializable]
    public sealed class Listeners
    {
        [SerializeField] private List<Action> _calls = [];

        public void Add(Action call) => _calls.Add(call);

        public void Invoke() => _calls.ForEach(call => call());
    }

    public sealed class Caller : Behaviour
    {
        [SerializeField] public Action? Call;
        [SerializeField] public Listeners Event = new();
    }

    private readonly TestWorld _world = new();

    /// <summary>
    /// Three shapes of delegate: a method group whose target is the component itself, a lambda that
    /// reaches it through a captured variable, and a lambda whose captured variable is another
    /// delegate, so the component lies two steps down.
    /// </summary>
    public static TheoryData<string, Func<Counter, Action>> Bindings => new()
    {
        { "a method of the component", counter => counter.Count },
        { "a lambda capturing the component", counter => () => counter.Calls++ },
        { "a lambda inside a lambda", counter => { Action inner = () => counter.Count(); return () => inner(); } },
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void A_listener_bound_to_a_component_inside_the_template_calls_the_clones_component(string binding, Func<Counter, Action> bind)
    {
        var template = new GameObject("Template");
        var counter = new GameObject("Counter");
        counter.Transform.SetParent(template.Transform);
        var inside = counter.AddComponent<Counter>();
        var caller = template.AddComponent<Caller>();
        // bind runs twice, so the field and the record's list hold separate delegates. The clone
        // fires one from each, which gives the expected count of 2 on its own counter and 0 on the
        // template's.
        caller.Call = bind(inside);
        caller.Event.Add(bind(inside));

        var clone = _world.Instantiate(template);
        var copy = clone.GetComponent<Caller>()!;
        copy.Call!();
        copy.Event.Invoke();

        var own = clone.Find("Counter")!.GetComponent<Counter>()!;
        Assert.True((inside.Calls, own.Calls) == (0, 2), $"{binding}: the template's counter {inside.Calls}, the clone's {own.Calls}");
    }

    [Fact]
    public void A_listener_bound_outside_the_template_is_kept_and_every_call_of_a_combined_one_is_bound_in_order()
    {
        var outside = _world.Spawn("Outside").AddComponent<Counter>();
        var order = new List<string>();
        var template = new GameObject("Template");
        var inside = template.AddComponent<Counter>();
        var caller = template.AddComponent<Caller>();
        Action kept = outside.Count;
        caller.Event.Add(kept);
        caller.Call = () => order.Add("first");
        caller.Call += inside.Count;
        // Reads the counter when called, not when bound. In the clone it must see the clone's
        // counter, which Count has just raised to 1. Bound to the template's counter it would add
        // "last 0", and run before Count it would also read 0.
        caller.Call += () => order.Add($"last {inside.Calls}");

        var clone = _world.Instantiate(template);
        var copy = clone.GetComponent<Caller>()!;
        copy.Event.Invoke();
        copy.Call!();

        Assert.Equal(1, outside.Calls);
        Assert.Equal(["first", "last 1"], order);
        // The template's counter stays at 0 because only the clone's Call was fired.
        Assert.Equal((0, 1), (inside.Calls, clone.GetComponent<Counter>()!.Calls));
    }
}
