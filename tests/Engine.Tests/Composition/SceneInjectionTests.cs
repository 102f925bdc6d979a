/*
 * Checks injection of components on game objects: cloned from a template, made by a template
 * factory, loaded with a scene or added directly. Greeter writes to a shared Journal when it is
 * constructed and when it wakes, so the entries prove that injection comes before waking. The
 * helpers build object trees that have not been injected, and ScopeWith supplies the Journal and
 * the text they need. The last test ties a scope's late step to the world's loop.
 */
using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Composition;

public sealed class SceneInjectionTests
{
    /// <summary>Writes when it is injected and when it wakes, so the order shows.</summary>
    public sealed class Greeter : Component
    {
        private Journal? _journal;

        public string? Text { get; private set; }

        public void Construct(Journal journal, string text)
        {
            _journal = journal;
            Text = text;
            journal.Write($"{GameObject.Name}:construct:{text}");
        }

        /// <summary>
        /// Without injection there is no journal and waking leaves no entry, so a component that
        /// woke too early shows up as a missing line.
        /// </summary>
        protected override void Awake() => _journal?.Write($"{GameObject.Name}:awake");
    }

    public sealed class StageView : Component
    {
        public int Stage { get; private set; }

        public void Construct(int stage) => Stage = stage;

        public sealed class Factory : PlaceholderFactory<int, StageView>;
    }

    private readonly TestWorld _world = new();
    private readonly Journal _journal = new();

    [Fact]
    public void Instantiating_through_a_scope_injects_every_component_before_any_wakes()
    {
        using var scope = ScopeWith("from scope");
        var parent = _world.Spawn("Parent").Transform;

        var clone = scope.InstantiateTemplate(Tree(), parent);

        // Both Construct calls come before either Awake, and the parent precedes the child in both
        // phases. The template's own components were not injected, so these entries belong to the
        // clone.
        Assert.Equal(
            ["Root:construct:from scope", "Child:construct:from scope", "Root:awake", "Child:awake"],
            _journal.Entries);
        Assert.Same(parent, clone.Transform.Parent);
        Assert.True(clone.ActiveInHierarchy);
    }

    [Fact]
    public void Extra_arguments_reach_every_component_of_the_clone_by_type_and_the_pose_is_applied()
    {
        using var scope = ScopeWith("from scope");
        var template = Tree();

        // "extra" replaces the scope's string for the root's and the child's Greeter alike, so an
        // argument is not used up by the first component that takes it. The Journal still comes
        // from the scope.
        var clone = scope.InstantiateTemplate(
            template.GetComponent<Greeter>()!, new Vector3(6, 0, 12), Quaternion.Identity, _world.Spawn().Transform,
            "extra");

        Assert.All(clone.GetComponentsInChildren<Greeter>(), g => Assert.Equal("extra", g.Text));
        // The new parent is unmoved, so world position equals the given one.
        Assert.Equal(new Vector3(6, 0, 12), clone.Transform.Position);
        Assert.NotSame(template, clone.GameObject);
    }

    [Fact]
    public void A_template_factory_makes_a_new_copy_under_its_parent_with_the_argument()
    {
        var tilesParent = _world.Spawn("Tiles").Transform;
        var template = new GameObject("Sign").AddComponent<StageView>();
        // The template and the parent are fixed by the binding; the caller of Create supplies just
        // the stage number.
        using var scope = Scope.CreateRoot(new Installs(b =>
            b.BindFactory<int, StageView, StageView.Factory>().FromTemplate(template, tilesParent)));
        var factory = scope.Resolve<StageView.Factory>();

        var first = factory.Create(3);
        var second = factory.Create(4);

        Assert.Equal([3, 4], new[] { first.Stage, second.Stage });
        // Clones are added under the parent in the order they were made. The template's own stage
        // stays 0, which shows that the argument went to the copies.
        Assert.Equal([first.Transform, second.Transform], tilesParent.Children);
        Assert.Equal(0, template.Stage);
    }

    [Fact]
    public void Components_of_a_loading_scene_are_injected_while_it_is_still_asleep()
    {
        using var scope = ScopeWith("from scope");
        _world.Context.Scenes.Register(new OneObjectScene());
        // Injection hangs on this event, so the handler has to be attached before the load starts.
        // By the time of the event the scene's objects exist but have not woken.
        _world.Context.Scenes.SceneActivating += scope.InjectScene;

        _world.Context.Scenes.LoadSceneAsync("Loading");
        // Loading takes a number of steps, so the world runs until both expected entries are there
        // instead of for a fixed count.
        _world.Host.StepUntil(() => _journal.Entries.Count >= 2);

        Assert.Equal(["Bar:construct:from scope", "Bar:awake"], _journal.Entries);
    }

    [Fact]
    public void A_component_added_through_the_scope_is_injected()
    {
        using var scope = ScopeWith("added");
        var target = new GameObject("Inactive");

        var greeter = scope.AddComponent<Greeter>(target);

        Assert.Equal("added", greeter.Text);
    }

    [Fact]
    public void The_late_step_runs_in_the_loops_late_phase_until_the_scope_ends()
    {
        // Held without using because the test ends the scope midway, between two steps.
        var scope = Scope.CreateRoot(new Installs(b =>
        {
            b.Bind<Journal>().FromInstance(_journal);
            b.BindInterfacesTo<StepTests.Stepper>().AsSingle().WithArguments("late");
        }));
        // The scope does not join a loop by itself in these tests; this call hooks its late step
        // to the world's loop.
        scope.RunLateTickIn(_world.Context.Loop);

        _world.Step(2);
        scope.Dispose();
        _world.Step();

        // Two steps give two late entries. The step after disposal adds nothing, so "late:dispose"
        // stays last, which shows that ending the scope also detaches it from the loop.
        Assert.Equal(["late:init", "late:late", "late:late", "late:dispose"], _journal.Entries);
    }

    private sealed class OneObjectScene : ISceneBuilder
    {
        public string Name => "Loading";

        public IEnumerable<float> Build(Scene scene)
        {
            // The object is added before the first yield, so it is in the scene while loading is
            // still under way.
            scene.AddRootObject(Greeting("Bar"));
            yield return 1f;
        }
    }

    private Scope ScopeWith(string text) => Scope.CreateRoot(new Installs(b =>
    {
        b.Bind<Journal>().FromInstance(_journal);
        b.Bind<string>().FromInstance(text);
    }));

    /// <summary>
    /// Builds a parent and a child with a Greeter on each, so that injection has to go through the
    /// hierarchy and not stop at the root.
    /// </summary>
    private static GameObject Tree()
    {
        var root = Greeting("Root");
        Greeting("Child").Transform.SetParent(root.Transform);
        return root;
    }

    private static GameObject Greeting(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Greeter>();
        return go;
    }
}
