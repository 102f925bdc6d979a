/*
 * Covers how lookups move between a scope and its parent. A scope answers from its own bindings
 * first and otherwise asks its parent, so values given to a sub-scope stay inside it while shared
 * services are found above. `TileInstaller` and `TileModel` show this for a per-object scope made
 * with arguments, and `ScopeHolder` shows which scope is handed to a service that asks for one.
 */
using Brindlewick.Engine.Composition;

namespace Brindlewick.Engine.Tests.Composition;

public sealed class SubScopeTests
{
    public sealed record TileParameters(string TileId, bool IsCreatedOnInit);

    /// <summary>A per-object installer constructed with the object's values.</summary>
    public sealed class TileInstaller(TileParameters parameters) : Installer
    {
        public override void InstallBindings(IBinder binder)
        {
            binder.Bind<string>().FromInstance(parameters.TileId).WhenInjectedInto<TileModel>();
            binder.Bind<bool>().FromInstance(parameters.IsCreatedOnInit);
        }
    }

    public sealed class TileModel(string tileId, bool isCreatedOnInit, Journal journal)
    {
        /// <summary>
        /// The journal comes from the parent scope and the other two values from the sub-scope, so
        /// this one string shows that both sources were used. An empty journal gives "farm:True:0".
        /// </summary>
        public string Seen => $"{tileId}:{isCreatedOnInit}:{journal.Entries.Count}";
    }

    [Fact]
    public void A_child_scope_answers_with_its_own_bindings_first_and_falls_through_to_its_parent()
    {
        using var root = Scope.CreateRoot(new Installs(b =>
        {
            b.Bind<string>().FromInstance("project");
            b.Bind<Journal>().AsSingle();
        }));
        using var child = root.CreateChildScope(new Installs(b => b.Bind<string>().FromInstance("gameplay")));

        Assert.Equal("gameplay", child.Resolve<string>());
        Assert.Equal("project", root.Resolve<string>());
        // The child has no journal binding, so it must return the parent's single instance and not
        // make a second one.
        Assert.Same(root.Resolve<Journal>(), child.Resolve<Journal>());
        Assert.Same(root, child.Parent);
    }

    [Fact]
    public void A_per_object_installer_made_with_arguments_fills_a_fresh_child_of_the_scope()
    {
        using var gameplay = Scope.CreateRoot(new Installs(b => b.Bind<Journal>().AsSingle()));

        using var first = gameplay.CreateSubScope<TileInstaller>(new TileParameters("farm", true));
        using var second = gameplay.CreateSubScope<TileInstaller>(new TileParameters("shop", false));

        Assert.Equal("farm:True:0", first.Instantiate<TileModel>().Seen);
        Assert.Equal("shop:False:0", second.Instantiate<TileModel>().Seen);
        // The bool is bound only in the two sub-scopes, and the parent must not find it there:
        // lookups go upwards only.
        Assert.False(gameplay.TryResolve<bool>(out _));
    }

    [Fact]
    public void A_scope_asking_for_the_scope_gets_the_one_that_owns_the_binding()
    {
        using var root = Scope.CreateRoot(new Installs(b => b.Bind<ScopeHolder>().AsSingle()));
        using var child = root.CreateChildScope();

        // The holder is bound in the root, so it receives the root even when the child is asked
        // for it. A service that outlives the child therefore never holds the child's scope.
        Assert.Same(root, child.Resolve<ScopeHolder>().Scope);
        // `Instantiate` builds a new holder on behalf of the child, outside the root's binding, so
        // this one receives the child.
        Assert.Same(child, child.Instantiate<ScopeHolder>().Scope);
    }

    [Fact]
    public void A_disposed_scope_refuses_lookups()
    {
        var scope = Scope.CreateRoot();
        scope.Dispose();

        Assert.Throws<ObjectDisposedException>(() => scope.Resolve<string>());
    }

    public sealed class ScopeHolder(Scope scope)
    {
        public Scope Scope { get; } = scope;
    }
}
