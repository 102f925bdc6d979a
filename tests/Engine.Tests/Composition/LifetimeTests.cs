/*
 * Checks how long a bound object is kept: shared within its scope, made anew for each request, or
 * supplied ready-made. Identity comparisons show the sharing, and a Journal entry written by
 * Counted's constructor shows the moment of creation. A kept object belongs to one scope, so
 * sibling scopes do not share it.
 */
using Brindlewick.Engine.Composition;

namespace Brindlewick.Engine.Tests.Composition;

public sealed class LifetimeTests
{
    public sealed class Service;

    public sealed class Consumer(Service service)
    {
        public Service Service { get; } = service;
    }

    public sealed class Counted
    {
        public Counted(Journal journal) => journal.Write("created");
    }

    /// <summary>
    /// A row holds a name for the failure message, the binding, and whether two consumers should
    /// receive the same Service. Leaving out the lifetime means transient, both for plain
    /// construction and for FromMethod, while FromInstance is shared by nature.
    /// </summary>
    public static TheoryData<string, Action<IBinder>, bool> Lifetimes => new()
    {
        { "single", b => b.Bind<Service>().AsSingle(), true },
        { "cached", b => b.Bind<Service>().AsCached(), true },
        { "transient", b => b.Bind<Service>().AsTransient(), false },
        { "default is transient", b => b.Bind<Service>(), false },
        { "instance", b => b.Bind<Service>().FromInstance(new Service()), true },
        { "single from method", b => b.Bind<Service>().FromMethod(_ => new Service()).AsSingle(), true },
        { "transient from method", b => b.Bind<Service>().FromMethod(_ => new Service()), false },
    };

    [Theory]
    [MemberData(nameof(Lifetimes))]
    public void Two_consumers_share_the_object_only_when_the_lifetime_keeps_one(
        string name, Action<IBinder> bind, bool shared)
    {
        // Consumer is bound without a lifetime and is therefore transient, so the two resolves
        // below build two consumers. Were it kept, the services would match whatever lifetime
        // Service had.
        using var scope = Scope.CreateRoot(new Installs(bind), new Installs(b => b.Bind<Consumer>()));

        var first = scope.Resolve<Consumer>().Service;
        var second = scope.Resolve<Consumer>().Service;

        Assert.True(shared == ReferenceEquals(first, second), name);
    }

    [Fact]
    public void Instance_binding_hands_out_the_given_object()
    {
        var service = new Service();
        using var scope = Scope.CreateRoot(new Installs(b => b.Bind<Service>().FromInstance(service)));

        Assert.Same(service, scope.Resolve<Service>());
    }

    [Fact]
    public void Single_bindings_of_one_class_share_one_instance_per_scope_and_cached_ones_do_not()
    {
        using var singles = Scope.CreateRoot(new Installs(b =>
        {
            // Two separate bindings name the same class. AsSingle joins them on one object per
            // class and scope, whereas AsCached in the block below keeps one object per binding.
            b.BindInterfacesTo<Both>().AsSingle();
            b.Bind<Both>().AsSingle();
        }));
        using var cached = Scope.CreateRoot(new Installs(b =>
        {
            b.BindInterfacesTo<Both>().AsCached();
            b.Bind<Both>().AsCached();
        }));

        Assert.Same(singles.Resolve<IMarker>(), singles.Resolve<Both>());
        Assert.NotSame(cached.Resolve<IMarker>(), cached.Resolve<Both>());
    }

    [Fact]
    public void Single_binding_yields_one_instance_per_scope()
    {
        // The same installer serves both children, so the differing objects come from the scopes
        // and not from different bindings.
        var install = new Installs(b => b.Bind<Service>().AsSingle());
        using var root = Scope.CreateRoot();
        using var first = root.CreateChildScope(install);
        using var second = root.CreateChildScope(install);

        Assert.Same(first.Resolve<Service>(), first.Resolve<Service>());
        Assert.NotSame(first.Resolve<Service>(), second.Resolve<Service>());
    }

    [Theory]
    [InlineData(true, new[] { "created" })]
    [InlineData(false, new string[0])]
    public void Eager_binding_is_created_when_the_scope_is_built_and_a_lazy_one_is_not(bool eager, string[] expected)
    {
        var journal = new Journal();
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.Bind<Journal>().FromInstance(journal);
            var binding = b.Bind<Counted>().AsSingle();
            if (eager)
            {
                // Makes the scope create the object while it is being built, before anything
                // resolves it.
                binding.NonLazy();
            }
        }));

        // Read before the first resolve: the eager case already has its entry and the lazy one has
        // none.
        Assert.Equal(expected, journal.Entries);
        scope.Resolve<Counted>();
        // One entry in both cases. The lazy object is made by the resolve above, while the eager
        // one is reused and not built a second time.
        Assert.Equal(["created"], journal.Entries);
    }

    public interface IMarker;

    public sealed class Both : IMarker;
}
