/*
 * Covers how a scope picks values for constructor parameters and how it reports failure. Values
 * come from binding arguments, from open bindings and from bindings restricted to a consumer
 * class. The nested classes expose what they were given, so a test can compare text instead of
 * inspecting the scope. The failing cases check parts of the exception message, which makes that
 * wording part of what the tests hold fixed.
 */
using Brindlewick.Engine.Composition;

namespace Brindlewick.Engine.Tests.Composition;

public sealed class ArgumentTests
{
    public sealed class Camera(string name)
    {
        public string Name { get; } = name;
    }

    /// <summary>
    /// Two parameters share the type Camera, so matching by type alone cannot tell them apart and
    /// the order of the arguments has to decide.
    /// </summary>
    public sealed class CameraSetup(Camera world, Camera ui, string label, bool flag)
    {
        public string Seen => $"{world.Name},{ui.Name},{label},{flag}";
    }

    public class Reader(string text)
    {
        public string Text { get; } = text;
    }

    public sealed class SpecialReader(string text) : Reader(text);

    public sealed class OtherReader(string text) : Reader(text);

    public sealed class Needs(Camera camera)
    {
        public Camera Camera { get; } = camera;
    }

    public sealed class Chicken(Egg egg)
    {
        public Egg Egg { get; } = egg;
    }

    public sealed class Egg(Chicken chicken)
    {
        public Chicken Chicken { get; } = chicken;
    }

    [Fact]
    public void Arguments_from_data_reach_constructor_parameters_by_type_in_order()
    {
        // The arguments are deliberately out of parameter order. The first Camera given goes to
        // world and the second to ui, while the string and the bool each find their one matching
        // parameter.
        using var scope = Scope.CreateRoot(new Installs(b =>
            b.Bind<CameraSetup>().AsSingle().WithArguments(true, new Camera("world"), "setup", new Camera("ui"))));

        Assert.Equal("world,ui,setup,True", scope.Resolve<CameraSetup>().Seen);
    }

    [Fact]
    public void Arguments_from_data_win_over_the_scope()
    {
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.Bind<string>().FromInstance("from scope");
            b.Bind<Reader>().WithArguments("from data");
        }));

        Assert.Equal("from data", scope.Resolve<Reader>().Text);
    }

    [Theory]
    [InlineData(typeof(Reader), "open")]
    [InlineData(typeof(SpecialReader), "restricted")]
    [InlineData(typeof(OtherReader), "open")]
    public void A_restricted_binding_reaches_only_its_consumer_and_classes_derived_from_it(Type consumer, string expected)
    {
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            // SpecialReader matches both string bindings, yet the restricted one wins and no
            // duplicate is reported, even though the open one is bound later. OtherReader is a
            // sibling, not a subclass, so it falls through to "open".
            b.Bind<string>().FromInstance("restricted").WhenInjectedInto<SpecialReader>();
            b.Bind<string>().FromInstance("open");
        }));

        Assert.Equal(expected, ((Reader)scope.Instantiate(consumer)).Text);
    }

    [Fact]
    public void A_restricted_binding_is_matched_for_a_base_consumer_class_too()
    {
        using var scope = Scope.CreateRoot(new Installs(b =>
            b.Bind<string>().FromMethod(_ => "fresh").AsTransient().WhenInjectedInto<Reader>()));

        // OtherReader derives from the named class Reader, so the restriction admits it. A direct
        // resolve has no consumer to match, which is why the same binding is invisible on the next
        // line.
        Assert.Equal("fresh", scope.Instantiate<OtherReader>().Text);
        Assert.False(scope.TryResolve<string>(out _));
    }

    [Fact]
    public void A_restricted_binding_of_the_parent_reaches_its_consumer_in_a_child_scope()
    {
        using var root = Scope.CreateRoot(new Installs(b =>
            b.Bind<string>().FromInstance("parent").WhenInjectedInto<SpecialReader>()));
        using var child = root.CreateChildScope();

        // The child has no bindings of its own, so the lookup climbs to the root and must carry
        // the consumer type along for the restriction to match.
        Assert.Equal("parent", child.Instantiate<SpecialReader>().Text);
    }

    [Fact]
    public void An_unresolved_dependency_names_the_type_and_the_consumer()
    {
        // Needs is bound but Camera is not, so the failure arises while filling a constructor
        // parameter, and the message can name both sides.
        using var scope = Scope.CreateRoot(new Installs(b => b.Bind<Needs>()));

        var error = Assert.Throws<CompositionException>(() => scope.Resolve<Needs>());

        Assert.Contains("Cannot resolve Camera for Needs (parameter 'camera'", error.Message);
    }

    [Fact]
    public void Two_open_bindings_of_one_contract_are_reported_instead_of_picking_one()
    {
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.Bind<string>().FromInstance("a");
            b.Bind<string>().FromInstance("b");
        }));

        var error = Assert.Throws<CompositionException>(() => scope.Resolve<string>());

        Assert.Contains("String is bound more than once", error.Message);
    }

    [Fact]
    public void A_circular_dependency_is_reported()
    {
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.Bind<Chicken>().AsSingle();
            b.Bind<Egg>().AsSingle();
        }));

        // Resolving Chicken needs Egg, which needs Chicken again; the message spells out that path
        // from the type first asked for.
        var error = Assert.Throws<CompositionException>(() => scope.Resolve<Chicken>());

        Assert.Contains("Chicken -> Egg -> Chicken", error.Message);
    }

    [Fact]
    public void A_class_that_cannot_be_constructed_fails_when_the_scope_is_built()
    {
        // The exception comes from CreateRoot itself, with no resolve and no NonLazy. An interface
        // has no constructor to call, and the binding names no other source.
        var error = Assert.Throws<CompositionException>(() =>
            Scope.CreateRoot(new Installs(b => b.Bind<IDisposable>().AsSingle())));

        Assert.Contains("IDisposable cannot be constructed", error.Message);
    }
}
