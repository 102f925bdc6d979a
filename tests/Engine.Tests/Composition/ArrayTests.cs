/*
 * Checks what a scope injects when a constructor asks for an array or a List of a contract.
 * Startup and ListStartup join the names they receive, so one string shows both the members and
 * their order. The collection gathers matching bindings from the asking scope and then from its
 * ancestors.
 */
using Brindlewick.Engine.Composition;

namespace Brindlewick.Engine.Tests.Composition;

public sealed class ArrayTests
{
    public interface ITracker
    {
        string Name { get; }
    }

    public sealed class Tracker(string name) : ITracker
    {
        public string Name { get; } = name;
    }

    public sealed class Startup(ITracker[] trackers)
    {
        public string Seen => string.Join(",", trackers.Select(t => t.Name));
    }

    public sealed class ListStartup(List<ITracker> trackers)
    {
        public string Seen => string.Join(",", trackers.Select(t => t.Name));
    }

    [Fact]
    public void An_array_gets_the_scopes_own_bindings_in_order_then_the_parents()
    {
        using var root = Scope.CreateRoot(Trackers("p1", "p2"));
        using var child = root.CreateChildScope(Trackers("c1", "c2"));
        using var grandchild = child.CreateChildScope(Trackers("g1"));

        // The nearest scope comes first and binding order holds within a scope: g1, then c1 and
        // c2, then p1 and p2. Asking from the child leaves out g1, since lookup goes up and not
        // down.
        Assert.Equal("g1,c1,c2,p1,p2", grandchild.Instantiate<Startup>().Seen);
        Assert.Equal("c1,c2,p1,p2", child.Instantiate<ListStartup>().Seen);
        Assert.Equal(["p1", "p2"], root.ResolveAll<ITracker>().Select(t => t.Name));
    }

    [Fact]
    public void An_array_holds_restricted_bindings_only_for_their_consumer_and_may_be_empty()
    {
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.BindInterfacesTo<Tracker>().AsCached().WithArguments("open");
            b.BindInterfacesTo<Tracker>().AsCached().WithArguments("only startup").WhenInjectedInto<Startup>();
        }));
        using var empty = Scope.CreateRoot();

        Assert.Equal("open,only startup", scope.Instantiate<Startup>().Seen);
        Assert.Equal("open", scope.Instantiate<ListStartup>().Seen);
        // With nothing bound, the parameter gets an empty array and construction succeeds, unlike
        // a missing single dependency, which throws.
        Assert.Equal("", empty.Instantiate<Startup>().Seen);
    }

    private static Installs Trackers(params string[] names) => new(b =>
    {
        foreach (var name in names)
        {
            // Cached keeps one object per binding. Single shares one object per class within a
            // scope, so it would not suit several differently named Trackers.
            b.BindInterfacesTo<Tracker>().AsCached().WithArguments(name);
        }
    });
}
