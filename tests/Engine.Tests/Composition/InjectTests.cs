/*
 * Checks Scope.Inject, which fills an object that already exists by calling its Construct or
 * Constructor method. Parameters are taken from the extra arguments passed to Inject and then from
 * the scope's bindings. The targets record their calls, so the tests can see the order, the number
 * of calls and the values received.
 */
using Brindlewick.Engine.Composition;

namespace Brindlewick.Engine.Tests.Composition;

public sealed class InjectTests
{
    public class Panel
    {
        public List<string> Seen { get; } = [];

        public void Construct(Journal journal, string text) => Seen.Add($"panel:{text}:{journal.Entries.Count}");
    }

    public sealed class TutorialPanel : Panel
    {
        /// <summary>
        /// Has a different signature from the base method, so it is an overload and not an
        /// override; both methods must run.
        /// </summary>
        public void Construct(int index) => Seen.Add($"tutorial:{index}");
    }

    public sealed class Customer
    {
        public string? Seen { get; private set; }

        public void Constructor(string text) => Seen = text;
    }

    public class Overridable
    {
        public int Calls { get; protected set; }

        public virtual void Construct() => Calls++;
    }

    public sealed class Overriding : Overridable
    {
        /// <summary>
        /// Adds 10 where the base adds 1, so the total tells which body ran: 10 means the override
        /// once, and 20 would mean it was reached through both classes.
        /// </summary>
        public override void Construct() => Calls += 10;
    }

    public sealed class Plain
    {
        /// <summary>
        /// Throws if called, which turns a wrongly chosen method name into a test failure.
        /// </summary>
        public void Build(string text) => throw new InvalidOperationException(text);
    }

    [Fact]
    public void Construct_gets_extra_arguments_by_type_first_then_the_scope()
    {
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.Bind<Journal>().AsSingle();
            b.Bind<string>().FromInstance("from scope");
        }));
        var panel = new Panel();

        // The string is available from both sources and the extra one wins. The Journal comes from
        // the scope and is still empty, hence the 0.
        scope.Inject(panel, "extra");

        Assert.Equal(["panel:extra:0"], panel.Seen);
    }

    [Fact]
    public void Construct_methods_run_base_class_first()
    {
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.Bind<Journal>().AsSingle();
            b.Bind<string>().FromInstance("scope");
        }));
        var panel = new TutorialPanel();

        // The int fits just the derived method. The base method takes its string and Journal from
        // the scope, and its entry has to come first.
        scope.Inject(panel, 3);

        Assert.Equal(["panel:scope:0", "tutorial:3"], panel.Seen);
    }

    [Theory]
    [InlineData(typeof(Overriding), 10)]
    [InlineData(typeof(Overridable), 1)]
    public void An_overridden_Construct_runs_once(Type type, int calls)
    {
        using var scope = Scope.CreateRoot();
        var target = (Overridable)Activator.CreateInstance(type)!;

        scope.Inject(target);

        Assert.Equal(calls, target.Calls);
    }

    [Fact]
    public void The_method_may_be_named_Constructor_and_other_methods_are_left_alone()
    {
        using var scope = Scope.CreateRoot(new Installs(b => b.Bind<string>().FromInstance("customer")));
        var customer = new Customer();

        scope.Inject(customer);
        scope.Inject(new Plain());

        Assert.Equal("customer", customer.Seen);
    }

    [Fact]
    public void An_unresolved_Construct_argument_names_the_type_and_the_component()
    {
        using var scope = Scope.CreateRoot();

        // A parameter that cannot be filled is an error, not a silent null, and the message names
        // the method as it is spelled in the class.
        var error = Assert.Throws<CompositionException>(() => scope.Inject(new Customer()));

        Assert.Contains("Cannot resolve String for Customer (parameter 'text' of its Constructor)", error.Message);
    }

    [Fact]
    public void A_restricted_binding_reaches_the_component_class_it_names()
    {
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.Bind<string>().FromInstance("only customers").WhenInjectedInto<Customer>();
            b.Bind<Journal>().AsSingle();
        }));
        var customer = new Customer();

        scope.Inject(customer);

        Assert.Equal("only customers", customer.Seen);
        // The Journal would resolve, but the sole string binding is closed to Panel, so injection
        // fails as if no string were bound.
        Assert.Throws<CompositionException>(() => scope.Inject(new Panel()));
    }
}
