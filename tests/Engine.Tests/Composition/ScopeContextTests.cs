/*
 * Checks that a template carrying a `ScopeContext` gives each instantiated copy a sub-scope of its
 * own. `QuestSource` builds the template, and `Gameplay` makes the parent scope that supplies the
 * shared `_journal`. `SourceInstaller` then fills the sub-scope from its serialized `SourceId`,
 * which reaches the `SourceReader` on the child object and a `Stepper`. The journal shows when
 * that stepper starts and ends, and so when the sub-scope does.
 */
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Composition;

public sealed class ScopeContextTests
{
    /// <summary>An installer placed on a quest source's object, with its designer value.</summary>
    public sealed class SourceInstaller : ComponentInstaller
    {
        [SerializeField] public string SourceId = "";

        public Journal? InjectedJournal { get; private set; }

        public void Construct(Journal journal) => InjectedJournal = journal;

        public override void InstallBindings(IBinder binder)
        {
            // The condition limits this plain string to `SourceReader`; the stepper gets the same
            // value through its arguments instead.
            binder.Bind<string>().FromInstance(SourceId).WhenInjectedInto<SourceReader>();
            binder.BindInterfacesTo<StepTests.Stepper>().AsSingle().WithArguments(SourceId);
        }
    }

    public sealed class SourceReader : Component
    {
        public string? SourceId { get; private set; }

        public void Construct(string sourceId) => SourceId = sourceId;
    }

    private readonly TestWorld _world = new();
    private readonly Journal _journal = new();

    [Fact]
    public void An_object_with_a_scope_context_injects_its_subtree_from_its_own_sub_scope()
    {
        using var gameplay = Gameplay();
        var template = QuestSource();

        var first = gameplay.InstantiateTemplate(template, _world.Spawn().Transform);
        // Changing the template between the two calls shows that the first copy keeps its own
        // value: it still reads "main" while the second reads "board".
        template.GetComponent<SourceInstaller>()!.SourceId = "board";
        var second = gameplay.InstantiateTemplate(template, _world.Spawn().Transform);

        Assert.Equal("main", first.GetComponentInChildren<SourceReader>()!.SourceId);
        Assert.Equal("board", second.GetComponentInChildren<SourceReader>()!.SourceId);
        Assert.Same(_journal, first.GetComponent<SourceInstaller>()!.InjectedJournal);
        Assert.Same(gameplay, first.GetComponent<ScopeContext>()!.Scope!.Parent);
        Assert.Equal(["main:init", "board:init"], _journal.Entries);
    }

    [Fact]
    public void The_sub_scope_ends_when_its_object_is_destroyed()
    {
        using var gameplay = Gameplay();
        var source = gameplay.InstantiateTemplate(QuestSource(), _world.Spawn().Transform);
        var subScope = source.GetComponent<ScopeContext>()!.Scope!;

        source.Destroy();
        // The checks come after a world step, so they hold whether the scope ends inside `Destroy`
        // or during that step.
        _world.Step();

        Assert.Equal(["main:init", "main:dispose"], _journal.Entries);
        Assert.True(subScope.IsDisposed);
    }

    private Scope Gameplay() => Scope.CreateRoot(new Installs(b => b.Bind<Journal>().FromInstance(_journal)));

    private static GameObject QuestSource()
    {
        var root = new GameObject("Source");
        root.AddComponent<ScopeContext>();
        root.AddComponent<SourceInstaller>().SourceId = "main";
        // The reader sits on a child object, so it gets its value only if injection goes below the
        // object that holds the context.
        new GameObject("Reader").AddComponent<SourceReader>().Transform.SetParent(root.Transform);
        return root;
    }
}
