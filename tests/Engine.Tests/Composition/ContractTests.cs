/*
 * Checks which types a binding can be resolved by, depending on whether it was bound as the class,
 * as its interfaces or as both. Service carries two interfaces so that a binding answering just
 * one of them would be noticed.
 */
using Brindlewick.Engine.Composition;

namespace Brindlewick.Engine.Tests.Composition;

public sealed class ContractTests
{
    public interface IFirst;

    public interface ISecond;

    public sealed class Service : IFirst, ISecond;

    public static TheoryData<string, Action<IBinder>, bool, bool> Contracts => new()
    {
        // form, binding, resolvable as itself, resolvable as its interfaces
        { "self", b => b.Bind<Service>().AsSingle(), true, false },
        { "interfaces", b => b.BindInterfacesTo<Service>().AsSingle(), false, true },
        { "both", b => b.BindInterfacesAndSelfTo<Service>().AsSingle(), true, true },
    };

    [Theory]
    [MemberData(nameof(Contracts))]
    public void A_binding_answers_exactly_its_contracts(string form, Action<IBinder> bind, bool self, bool interfaces)
    {
        using var scope = Scope.CreateRoot(new Installs(bind));

        Assert.True(self == scope.TryResolve<Service>(out _), form);
        Assert.True(interfaces == scope.TryResolve<IFirst>(out _), form);
        Assert.True(interfaces == scope.TryResolve<ISecond>(out _), form);
    }

    [Fact]
    public void Every_contract_of_one_binding_yields_the_same_single_object()
    {
        using var scope = Scope.CreateRoot(new Installs(b => b.BindInterfacesAndSelfTo<Service>().AsSingle()));

        var service = scope.Resolve<Service>();

        // Both interfaces must lead to the object already made for the class, so one binding keeps
        // one instance however it is asked for.
        Assert.Same(service, scope.Resolve<IFirst>());
        Assert.Same(service, scope.Resolve<ISecond>());
    }

    [Fact]
    public void Interfaces_binding_from_an_instance_answers_the_interfaces_with_it()
    {
        var service = new Service();
        using var scope = Scope.CreateRoot(new Installs(b => b.BindInterfacesTo<Service>().FromInstance(service)));

        Assert.Same(service, scope.Resolve<IFirst>());
    }
}
