/*
 * Pins down which services take part in a scope's initialise, late tick and dispose steps, and in
 * what order. The small service classes write to a shared `Journal`, so a test builds scopes from
 * `Installs`, drives them with `LateTick` and `Dispose`, and compares the entries with an exact
 * sequence. `WithJournal` and `StepperNamed` supply the usual bindings. Other tests cover nested
 * scopes, steps that throw, and whether the frame loop keeps an ended scope alive.
 */
using System.Runtime.CompilerServices;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;

namespace Brindlewick.Engine.Tests.Composition;

public sealed class StepTests
{
    /// <summary>Writes "name:step" for each step it takes part in; the name comes from data.</summary>
    public class Stepper(Journal journal, string name) : IInitializable, ILateTickable, IDisposable
    {
        public void Initialize() => journal.Write($"{name}:init");

        public void LateTick() => journal.Write($"{name}:late");

        public void Dispose() => journal.Write($"{name}:dispose");
    }

    /// <summary>
    /// Has no initialise or tick step, so its single entry can come only from being created and
    /// then disposed.
    /// </summary>
    public sealed class Lazy(Journal journal) : IDisposable
    {
        public void Dispose() => journal.Write("lazy:dispose");
    }

    /// <summary>
    /// Implements no step interface and writes on construction, so an entry shows that something
    /// other than a step caused it to be created.
    /// </summary>
    public sealed class Creation
    {
        public Creation(Journal journal, string name) => journal.Write($"{name}:new");
    }

    public sealed class InitialisedCreation : IInitializable
    {
        private readonly Journal _journal;
        private readonly string _name;

        public InitialisedCreation(Journal journal, string name)
        {
            (_journal, _name) = (journal, name);
            // Writing in the constructor as well as in `Initialize` lets a test tell creation
            // order from initialise order.
            journal.Write($"{name}:new");
        }

        public void Initialize() => _journal.Write($"{_name}:init");
    }

    /// <summary>
    /// Each row holds a label, a way to bind the stepper, and the entries expected after one late
    /// tick and a dispose. Binding only the class gives an empty journal even with `NonLazy`: being
    /// created is not enough, the service must be bound under its interfaces.
    /// </summary>
    public static TheoryData<string, Action<IBinder>, string[]> Forms => new()
    {
        { "self only", b => b.Bind<Stepper>().AsSingle().WithArguments("stepper"), [] },
        { "self only, eager", b => b.Bind<Stepper>().AsSingle().NonLazy().WithArguments("stepper"), [] },
        { "interfaces", b => b.BindInterfacesTo<Stepper>().AsSingle().WithArguments("stepper"), ["stepper:init", "stepper:late", "stepper:dispose"] },
        { "both", b => b.BindInterfacesAndSelfTo<Stepper>().AsSingle().WithArguments("stepper"), ["stepper:init", "stepper:late", "stepper:dispose"] },
        { "interfaces, instance", b => b.BindInterfacesTo<Stepper>().FromMethod(s => new Stepper(s.Resolve<Journal>(), "made")),
            ["made:init", "made:late", "made:dispose"] },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Only_classes_bound_under_their_interfaces_take_part_in_the_steps(
        string form, Action<IBinder> bind, string[] expected)
    {
        var journal = new Journal();
        var scope = Scope.CreateRoot(WithJournal(journal), new Installs(bind));

        scope.LateTick();
        scope.Dispose();

        // `Assert.True` with a message is used so that a failure names the binding form and prints
        // the actual entries.
        Assert.True(expected.SequenceEqual(journal.Entries), $"{form}: {string.Join(", ", journal.Entries)}");
    }

    [Fact]
    public void Steps_run_in_binding_order_across_installers()
    {
        var journal = new Journal();
        var scope = Scope.CreateRoot(
            WithJournal(journal),
            new Installs(b => b.BindInterfacesTo<Stepper>().AsCached().WithArguments("a")),
            new Installs(b =>
            {
                // `AsCached` lets the same class be bound several times with different arguments,
                // and each binding yields its own stepper.
                b.BindInterfacesTo<Stepper>().AsCached().WithArguments("b");
                b.BindInterfacesTo<Stepper>().AsCached().WithArguments("c");
            }));

        scope.LateTick();
        scope.Dispose();

        // Dispose runs in binding order too, not in reverse: "a" ends before "b" and "c". Child
        // scopes behave differently and end latest first.
        Assert.Equal(
            ["a:init", "b:init", "c:init", "a:late", "b:late", "c:late", "a:dispose", "b:dispose", "c:dispose"],
            journal.Entries);
    }

    [Fact]
    public void Eager_objects_then_every_step_service_are_created_before_the_first_initialise()
    {
        var journal = new Journal();
        using var scope = Scope.CreateRoot(WithJournal(journal), new Installs(b =>
        {
            b.BindInterfacesTo<InitialisedCreation>().AsSingle().WithArguments("first");
            // Bound after "first" but written before it, because `NonLazy` objects are created
            // ahead of the step services.
            b.Bind<Creation>().AsSingle().WithArguments("eager").NonLazy();
            b.BindInterfacesTo<InitialisedCreation>().AsCached().WithArguments("second");
            // Nothing resolves this binding and it is not eager, so "lazy:new" must be missing
            // from the journal.
            b.Bind<Creation>().AsCached().WithArguments("lazy");
        }));

        // Both constructors run before either `Initialize`, so a service may rely on the other
        // step services existing when it is initialised.
        Assert.Equal(["eager:new", "first:new", "second:new", "first:init", "second:init"], journal.Entries);
    }

    [Fact]
    public void A_service_with_only_a_dispose_step_is_created_with_the_scope_and_disposed_once()
    {
        var journal = new Journal();
        var scope = Scope.CreateRoot(WithJournal(journal), new Installs(b => b.BindInterfacesTo<Lazy>().AsSingle()));

        scope.Dispose();
        // The second call must do nothing; if it ran the steps again, the journal would hold two
        // entries.
        scope.Dispose();

        Assert.Equal(["lazy:dispose"], journal.Entries);
    }

    [Fact]
    public void A_child_scope_runs_only_its_own_steps_and_ends_before_its_parent()
    {
        var journal = new Journal();
        var root = Scope.CreateRoot(WithJournal(journal), StepperNamed("project"));
        var child = root.CreateChildScope(StepperNamed("gameplay"));

        // Ticking the parent also ticks its live child, after the parent's own services.
        root.LateTick();
        child.Dispose();
        // The child has ended by now, so this tick adds only "project:late". A parent that kept
        // ended children would add a second "gameplay:late".
        root.LateTick();
        root.Dispose();

        Assert.Equal(
            ["project:init", "gameplay:init", "project:late", "gameplay:late", "gameplay:dispose", "project:late",
                "project:dispose"],
            journal.Entries);
    }

    [Fact]
    public void Disposing_a_parent_ends_its_live_children_first()
    {
        var journal = new Journal();
        var root = Scope.CreateRoot(WithJournal(journal), StepperNamed("project"));
        var child = root.CreateChildScope(StepperNamed("gameplay"));
        // The grandchild's scope is not kept in a variable, since it is ended through its
        // ancestors: the order runs from the innermost scope outwards.
        child.CreateChildScope(StepperNamed("tile"));

        root.Dispose();

        Assert.Equal(
            ["project:init", "gameplay:init", "tile:init", "tile:dispose", "gameplay:dispose", "project:dispose"],
            journal.Entries);
        Assert.True(child.IsDisposed);
    }

    [Fact]
    public void Sibling_child_scopes_end_latest_first_before_their_parent()
    {
        var journal = new Journal();
        var root = Scope.CreateRoot(WithJournal(journal), StepperNamed("project"));
        foreach (var name in new[] { "first", "second", "third" }) root.CreateChildScope(StepperNamed(name));

        root.Dispose();

        // The init entries are filtered out, leaving only the order of ending: the last child
        // created goes first and the parent goes last.
        Assert.Equal(["third:dispose", "second:dispose", "first:dispose", "project:dispose"], journal.Entries.Where(e => e.EndsWith(":dispose", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_frame_loop_holds_no_ended_scope()
    {
        var host = new HeadlessHost();
        // The scope is made and ended in a separate method, so no local variable in this one can
        // keep it alive through the collection.
        var ended = EndedScopeTickedBy(host.Context.Loop);
        // One frame runs after the scope has ended, giving the loop its chance to drop the late
        // step before the check.
        host.Step();

        // The second collection picks up objects that were kept until their finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(ended.IsAlive, "The loop still holds the ended scope's late step.");
    }

    /// <summary>
    /// Without `NoInlining` the JIT could merge this body into the test, where a leftover reference
    /// to the scope might survive and make the check fail for the wrong reason.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference EndedScopeTickedBy(FrameLoop loop)
    {
        var scope = Scope.CreateRoot(WithJournal(new Journal()), StepperNamed("project"));
        scope.RunLateTickIn(loop);
        scope.Dispose();
        return new WeakReference(scope);
    }

    public sealed class FailingLate : ILateTickable
    {
        public void LateTick() => throw new InvalidOperationException("late step failed");
    }

    [Fact]
    public void A_failing_late_step_does_not_stop_the_later_services_or_the_child_scopes()
    {
        var journal = new Journal();
        // The failing service is bound before the stepper, so "project:late" proves that the tick
        // went on past the exception, and "gameplay:late" that it still reached the child.
        // `LateTick` itself must not throw.
        using var root = Scope.CreateRoot(
            WithJournal(journal), new Installs(b => b.BindInterfacesTo<FailingLate>().AsSingle()), StepperNamed("project"));
        root.CreateChildScope(StepperNamed("gameplay"));

        root.LateTick();

        Assert.Equal(["project:init", "gameplay:init", "project:late", "gameplay:late"], journal.Entries);
    }

    /// <summary>Ends another scope in its dispose step, the way an owner of a per-object scope does.</summary>
    public sealed class SiblingCloser(Scope sibling) : IDisposable
    {
        public void Dispose() => sibling.Dispose();
    }

    [Fact]
    public void A_child_whose_dispose_step_ends_a_sibling_lets_the_parent_end_cleanly()
    {
        var journal = new Journal();
        var root = Scope.CreateRoot(WithJournal(journal), StepperNamed("project"));
        var first = root.CreateChildScope(StepperNamed("first"));
        // Created after `first`, so it ends before it: its dispose step ends `first` while the
        // parent is still working through its children. The parent must cope with a child that is
        // already gone, and "first:dispose" must appear only once.
        root.CreateChildScope(new Installs(b => b.BindInterfacesTo<SiblingCloser>().AsSingle().WithArguments(first)));

        root.Dispose();

        Assert.True(first.IsDisposed);
        Assert.Equal(["project:init", "first:init", "first:dispose", "project:dispose"], journal.Entries);
    }

    [Fact]
    public void A_failing_dispose_step_does_not_stop_the_others()
    {
        var journal = new Journal();
        var scope = Scope.CreateRoot(WithJournal(journal), new Installs(b =>
        {
            // Bound first so that its exception comes before the dispose of `Lazy`, which must
            // still run. The exception does not leave `scope.Dispose()`.
            b.BindInterfacesTo<Failing>().AsSingle();
            b.BindInterfacesTo<Lazy>().AsSingle();
        }));

        scope.Dispose();

        Assert.Equal(["lazy:dispose"], journal.Entries);
    }

    [Fact]
    public void A_child_scope_that_fails_to_start_is_not_ticked_by_its_parent()
    {
        var journal = new Journal();
        using var root = Scope.CreateRoot(WithJournal(journal));

        // Unlike a failing late or dispose step, a failing initialise reaches the caller. The
        // stepper is bound first, so it has already written "child:init" when `FailingStart`
        // throws.
        Assert.Throws<InvalidOperationException>(() => root.CreateChildScope(
            StepperNamed("child"), new Installs(b => b.BindInterfacesTo<FailingStart>().AsSingle())));
        // A half-started child still attached to the root would add "child:late" here.
        root.LateTick();

        Assert.Equal(["child:init"], journal.Entries);
    }

    public sealed class FailingStart : IInitializable
    {
        public void Initialize() => throw new InvalidOperationException("start failed");
    }

    public sealed class Failing : IDisposable
    {
        public void Dispose() => throw new InvalidOperationException("dispose failed");
    }

    /// <summary>
    /// Passed as the first installer of a root scope, so the steppers of the root and its child
    /// scopes share one journal and their entries form one sequence.
    /// </summary>
    private static Installs WithJournal(Journal journal) => new(b => b.Bind<Journal>().FromInstance(journal));

    private static Installs StepperNamed(string name) =>
        new(b => b.BindInterfacesTo<Stepper>().AsSingle().WithArguments(name));
}
