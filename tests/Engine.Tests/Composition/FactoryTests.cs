/*
 * Exercises placeholder factories, which are small typed classes that consumers resolve and call
 * Create on. What Create does is chosen by the binding: a method, construction by the scope, or
 * another factory class or object. Product declares one factory per argument count from zero to
 * four, so the argument passing is tested at each size. Factories belong to the scope that bound
 * them, and one built by hand refuses to create.
 */
using Brindlewick.Engine.Composition;

namespace Brindlewick.Engine.Tests.Composition;

public sealed class FactoryTests
{
    public sealed class Greeting(string text)
    {
        public string Text { get; } = text;
    }

    /// <summary>
    /// The parameters are not in the order of the Factory's type arguments, which are string and
    /// then int, so creation works only if arguments are matched by type. The Greeting is not a
    /// factory argument and has to come from the scope.
    /// </summary>
    public sealed class Presenter(Greeting greeting, int amount, string cell)
    {
        public string Seen => $"{greeting.Text}:{cell}:{amount}";

        public sealed class Factory : PlaceholderFactory<string, int, Presenter>;
    }

    public sealed class Product(string text)
    {
        public string Text { get; } = text;

        public sealed class Factory0 : PlaceholderFactory<Product>;

        public sealed class Factory1 : PlaceholderFactory<string, Product>;

        public sealed class Factory2 : PlaceholderFactory<string, int, Product>;

        public sealed class Factory3 : PlaceholderFactory<string, int, bool, Product>;

        public sealed class Factory4 : PlaceholderFactory<string, int, bool, char, Product>;
    }

    /// <summary>Another factory class that does the work; it gets its own constructor arguments.</summary>
    public sealed class PrefixingFactory(Journal journal, string prefix) : IFactory<string, Product>
    {
        public Product Create(string arg1)
        {
            journal.Write("create");
            return new Product(prefix + arg1);
        }
    }

    [Fact]
    public void Factories_with_zero_to_four_arguments_pass_them_to_their_method()
    {
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.Bind<string>().FromInstance("scope");
            // The method's first parameter is a scope, used here to fetch the text; the other
            // bindings ignore it and build the text from the caller's arguments alone.
            b.BindFactory<Product, Product.Factory0>().FromMethod(s => new Product(s.Resolve<string>()));
            b.BindFactory<string, Product, Product.Factory1>().FromMethod((_, a) => new Product(a));
            b.BindFactory<string, int, Product, Product.Factory2>().FromMethod((_, a, n) => new Product($"{a}{n}"));
            b.BindFactory<string, int, bool, Product, Product.Factory3>()
                .FromMethod((_, a, n, f) => new Product($"{a}{n}{f}"));
            b.BindFactory<string, int, bool, char, Product, Product.Factory4>()
                .FromMethod((_, a, n, f, c) => new Product($"{a}{n}{f}{c}"));
        }));

        // Each result appends one more argument, so a dropped or swapped one shows in the text. A
        // bool formats as "True", hence "x1Truez" for "x", 1, true and 'z'.
        Assert.Equal(
            ["scope", "x", "x1", "x1True", "x1Truez"],
            [
                scope.Resolve<Product.Factory0>().Create().Text,
                scope.Resolve<Product.Factory1>().Create("x").Text,
                scope.Resolve<Product.Factory2>().Create("x", 1).Text,
                scope.Resolve<Product.Factory3>().Create("x", 1, true).Text,
                scope.Resolve<Product.Factory4>().Create("x", 1, true, 'z').Text,
            ]);
    }

    [Fact]
    public void Without_a_method_the_scope_makes_the_product_with_the_arguments_by_type()
    {
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.Bind<Greeting>().FromInstance(new Greeting("hi"));
            b.BindFactory<string, int, Presenter, Presenter.Factory>();
        }));

        var factory = scope.Resolve<Presenter.Factory>();

        // The string lands in cell and 7 in amount, while the greeting comes from the bound
        // instance.
        Assert.Equal("hi:(2, 3):7", factory.Create("(2, 3)", 7).Seen);
        // Equal arguments still give a new object; the factory does not cache its products.
        Assert.NotSame(factory.Create("a", 1), factory.Create("a", 1));
    }

    [Fact]
    public void A_factory_class_is_made_once_with_its_arguments_and_does_every_creation()
    {
        var journal = new Journal();
        using var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.Bind<Journal>().FromInstance(journal);
            // "tile-" fills the string parameter of PrefixingFactory, and its Journal comes from
            // the scope. The argument passed to Create is separate: "a" arrives as arg1 and gives
            // "tile-a".
            b.BindFactory<string, Product, Product.Factory1>().FromFactory<PrefixingFactory>("tile-");
        }));
        var factory = scope.Resolve<Product.Factory1>();

        Assert.Equal("tile-a", factory.Create("a").Text);
        Assert.Equal("tile-b", factory.Create("b").Text);
        // Two entries for two calls show that both creations went through PrefixingFactory rather
        // than through the scope's own construction.
        Assert.Equal(["create", "create"], journal.Entries);
    }

    [Fact]
    public void A_factory_object_given_as_an_instance_does_the_creation()
    {
        var journal = new Journal();
        // The factory object is complete already, so the scope needs no Journal or prefix binding.
        using var scope = Scope.CreateRoot(new Installs(b =>
            b.BindFactory<string, Product, Product.Factory1>().FromFactory(new PrefixingFactory(journal, "button-"))));

        Assert.Equal("button-5", scope.Resolve<Product.Factory1>().Create("5").Text);
    }

    [Fact]
    public void The_factory_method_runs_in_the_scope_that_owns_the_factory_binding()
    {
        using var root = Scope.CreateRoot(new Installs(b =>
        {
            b.Bind<string>().FromInstance("project");
            b.BindFactory<Product, Product.Factory0>().FromMethod(s => new Product(s.Resolve<string>()));
        }));
        // The child binds its own string, which would win if the factory method ran in the scope
        // that asked for the factory.
        using var child = root.CreateChildScope(new Installs(b => b.Bind<string>().FromInstance("gameplay")));

        Assert.Equal("project", child.Resolve<Product.Factory0>().Create().Text);
        // Resolving from the child does not copy the factory; both scopes share the root's one.
        Assert.Same(root.Resolve<Product.Factory0>(), child.Resolve<Product.Factory0>());
    }

    [Fact]
    public void A_factory_made_outside_a_scope_says_so()
    {
        // The constructor can be called freely; the exception comes from Create, which has no
        // scope to work with.
        var error = Assert.Throws<CompositionException>(() => new Product.Factory0().Create());

        Assert.Contains("Factory0 was not made by a scope", error.Message);
    }
}
