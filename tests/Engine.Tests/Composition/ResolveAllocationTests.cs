/*
 * Measures the bytes allocated while kept services are resolved again, through their own scope and
 * through a child. Shapes lists the ways a kept object can be bound, and the same loop runs as a
 * warm-up and then as the measured pass. A last test checks that fast repeated access does not
 * outlive the scope: a factory must stop working after disposal.
 */
using Brindlewick.Engine.Composition;

namespace Brindlewick.Engine.Tests.Composition;

/// <summary>Game code asks its scope for services while it plays, so asking again for one already made allocates nothing.</summary>
public sealed class ResolveAllocationTests
{
    public interface IService;

    public sealed class Service : IService;

    public sealed class Wrapper(IService inner) : IService
    {
        public IService Inner { get; } = inner;
    }

    /// <summary>
    /// Each row must make IService resolvable and keep its object, because the test compares
    /// references between resolves. The decorated row covers a kept object that is reached through
    /// a wrapper.
    /// </summary>
    public static TheoryData<string, Action<IBinder>> Shapes => new()
    {
        { "single", b => b.BindInterfacesAndSelfTo<Service>().AsSingle() },
        { "cached", b => b.BindInterfacesAndSelfTo<Service>().AsCached() },
        { "single from method", b => b.Bind<IService>().FromMethod(_ => new Service()).AsSingle() },
        { "instance", b => b.Bind<IService>().FromInstance(new Service()) },
        { "decorated single", b => { b.BindInterfacesTo<Service>().AsSingle(); b.Decorate<IService, Wrapper>(); } },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Resolving_a_kept_object_again_allocates_nothing_from_its_own_scope_or_a_child(string name, Action<IBinder> bind)
    {
        using var root = Scope.CreateRoot(new Installs(bind));
        using var child = root.CreateChildScope();
        var first = root.Resolve<IService>();
        Assert.Same(first, child.Resolve<IService>());
        Assert.True(child.TryResolve<IService>(out _), name);
        // Warm-up rounds, so that anything allocated once during early calls falls outside the
        // measurement.
        Resolve(root, child, 200);

        // The counter covers the current thread alone, so allocations by tests running on other
        // threads do not disturb it. The failure text is built after the difference is taken and
        // is not counted either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Resolve(root, child, 1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{name}: {allocated} B");
        Assert.Same(first, root.Resolve<IService>());
    }

    public sealed class Made(IService service)
    {
        public IService Service { get; } = service;

        public sealed class Factory : PlaceholderFactory<Made>;
    }

    [Fact]
    public void A_kept_object_is_not_handed_out_once_its_scope_ended()
    {
        var root = Scope.CreateRoot(new Installs(b =>
        {
            b.BindInterfacesTo<Service>().AsSingle();
            b.BindFactory<Made, Made.Factory>();
        }));
        var factory = root.Resolve<Made.Factory>();
        // Creating once before the scope ends makes sure the service exists and the factory has
        // been used, so the later failure cannot be put down to a first call.
        Assert.Same(root.Resolve<IService>(), factory.Create().Service);

        root.Dispose();

        // A factory kept by a consumer outlives the scope; what it makes must not get the ended scope's services.
        Assert.Throws<ObjectDisposedException>(() => factory.Create());
    }

    /// <summary>
    /// Does 1000 rounds of three lookups when measured, so even one small allocation per lookup
    /// would show. The results are dropped because identity is checked outside.
    /// </summary>
    private static void Resolve(Scope root, Scope child, int rounds)
    {
        for (var i = 0; i < rounds; i++)
        {
            root.Resolve<IService>();
            child.Resolve<IService>();
            child.TryResolve<IService>(out _);
        }
    }
}
