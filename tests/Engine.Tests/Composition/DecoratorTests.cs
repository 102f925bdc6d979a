/*
 * Checks that Decorate wraps what a contract resolves to. Payload and Logging each call the inner
 * object first and then append a suffix, so the reported text reads from the innermost layer
 * outwards. Resolving the concrete class bypasses the wrapping.
 */
using Brindlewick.Engine.Composition;

namespace Brindlewick.Engine.Tests.Composition;

public sealed class DecoratorTests
{
    public interface IAnalytics
    {
        string Report(string name);
    }

    public sealed class Backend : IAnalytics
    {
        public string Report(string name) => name;
    }

    public sealed class Payload(IAnalytics inner) : IAnalytics
    {
        public string Report(string name) => inner.Report(name) + "+payload";
    }

    public sealed class Logging(IAnalytics inner) : IAnalytics
    {
        public string Report(string name) => inner.Report(name) + "+log";
    }

    [Fact]
    public void A_decorator_wraps_the_contract_and_leaves_the_class_itself_bare()
    {
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.BindInterfacesAndSelfTo<Backend>().AsSingle();
            b.Decorate<IAnalytics, Payload>();
        }));

        Assert.Equal("e+payload", scope.Resolve<IAnalytics>().Report("e"));
        Assert.Equal("e", scope.Resolve<Backend>().Report("e"));
        // The wrapper takes on the lifetime of the single binding beneath it, so repeated resolves
        // give the same decorated object.
        Assert.Same(scope.Resolve<IAnalytics>(), scope.Resolve<IAnalytics>());
    }

    [Fact]
    public void Decorators_apply_in_the_order_they_are_bound_to_every_binding_and_array_of_the_contract()
    {
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.Decorate<IAnalytics, Payload>();
            b.BindInterfacesTo<Backend>().FromInstance(new Backend());
            b.Decorate<IAnalytics, Logging>();
        }));

        // Payload is bound first and sits innermost, Logging wraps it: "e" becomes "e+payload",
        // then "e+payload+log". Payload is registered before the binding it decorates, so the
        // order of Decorate relative to the binding must not matter.
        Assert.Equal("e+payload+log", scope.Resolve<IAnalytics>().Report("e"));
        Assert.Equal(["e+payload+log"], scope.ResolveAll<IAnalytics>().Select(a => a.Report("e")));
    }

    [Fact]
    public void A_decorator_of_a_transient_binding_is_made_per_consumer()
    {
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.BindInterfacesTo<Backend>().AsTransient();
            b.Decorate<IAnalytics, Payload>();
        }));

        // The backend is transient, so a wrapper kept between resolves would wrongly pin one
        // backend; two resolves must give two wrappers.
        Assert.NotSame(scope.Resolve<IAnalytics>(), scope.Resolve<IAnalytics>());
    }
}
