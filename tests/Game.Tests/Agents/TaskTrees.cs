using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Ai.Tasks;

namespace Brindlewick.Saltmere.Tests.Agents;

/// <summary>
/// A game task for trees under test: runs <see cref="Frames"/> ticks, answers <see cref="Result"/>, and writes its
/// start, after-start, before-end and end to the owner's <see cref="TaskTrees.Journal"/>.
/// </summary>
public sealed class Chore : AiActionTaskBase
{
    private int _ticks;

    public int Frames { get; set; }

    public BehaviourStatus Result { get; set; } = BehaviourStatus.Success;

    private List<string> Journal => GetComponent<TaskTrees.Journal>()!.Entries;

    public override void OnAwake()
    {
        Start += task => Journal.Add($"{task.Name}.Start");
        End += task => Journal.Add($"{task.Name}.End");
    }

    protected override void OnAfterStart()
    {
        _ticks = 0;
        Journal.Add($"{Name}.OnAfterStart");
    }

    protected override void OnBeforeEnd() => Journal.Add($"{Name}.OnBeforeEnd");

    public override BehaviourStatus OnUpdate() => _ticks++ < Frames ? BehaviourStatus.Running : Result;
}

/// <summary>Headless trees of game tasks: an engine stepped at 60 frames a second and one scene.</summary>
public sealed class TaskTrees
{
    public TaskTrees() => Scene = Host.Context.Scenes.CreateScene("Tasks");

    public HeadlessHost Host { get; } = new(1f / 60f);

    public Scene Scene { get; }

    public BehaviourTaskCatalogue Catalogue { get; } = new BehaviourTaskCatalogue().AddAllOf(typeof(AiActionTaskBase).Assembly).AddTask<Chore>();

    /// <summary>An object, still asleep, carrying a journal and a tree of <paramref name="json"/>; add it to <see cref="Scene"/> to run it.</summary>
    public BehaviourTree Tree(string json, string name = "Agent")
    {
        var go = new GameObject(name);
        go.AddComponent<Journal>();
        var tree = go.AddComponent<BehaviourTree>();
        tree.Asset = BehaviourTreeAsset.Parse(json, "behaviour-trees/test.json", Catalogue);
        return tree;
    }

    public static List<string> JournalOf(BehaviourTree tree) => tree.GetComponent<Journal>()!.Entries;

    /// <summary>The log of what the tasks on an object did.</summary>
    public sealed class Journal : Behaviour
    {
        public List<string> Entries { get; } = [];
    }
}
