using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.BehaviourTrees;

/// <summary>The log the test tasks write to; it sits on the tree's object.</summary>
public sealed class TaskLog : Behaviour
{
    public EventLog Log { get; } = new();
}

/// <summary>
/// A test action: logs its hooks as "name.Hook", runs for <see cref="Frames"/> ticks (0: answers in the tick it
/// starts) and then answers <see cref="Result"/>; <see cref="Counter"/>, when wired, counts its runs.
/// </summary>
public sealed class Step : ActionTask
{
    private int _ticks;

    public BehaviourStatus Result { get; set; } = BehaviourStatus.Success;

    public int Frames { get; set; }

    public bool ThrowOnStart { get; set; }

    public SharedInt Counter { get; set; } = new();

    private EventLog Log => GetComponent<TaskLog>()!.Log;

    public override void OnAwake() => Log.Add($"{Name}.Awake");

    public override void OnStart()
    {
        Log.Add($"{Name}.Start");
        Counter.Value++;
        _ticks = 0;
        if (ThrowOnStart) throw new InvalidOperationException($"{Name} cannot start");
    }

    public override BehaviourStatus OnUpdate()
    {
        Log.Add($"{Name}.Update");
        return _ticks++ < Frames ? BehaviourStatus.Running : Result;
    }

    public override void OnPause(bool paused) => Log.Add($"{Name}.{(paused ? "Pause" : "Resume")}");

    public override void OnEnd() => Log.Add($"{Name}.End");
}

/// <summary>Builds trees from JSON text into a headless world.</summary>
public sealed class TreeWorld
{
    public TestWorld World { get; } = new();

    public BehaviourTaskCatalogue Catalogue { get; } = new BehaviourTaskCatalogue().AddTask<Step>();

    public BehaviourTreeAsset Parse(string json, string file = "trees/test.json") => BehaviourTreeAsset.Parse(json, file, Catalogue);

    /// <summary>An object carrying a task log and a tree of <paramref name="json"/>, woken in the test scene.</summary>
    public BehaviourTree Spawn(string json, string name = "Agent")
    {
        var go = new GameObject(name);
        go.AddComponent<TaskLog>();
        go.AddComponent<BehaviourTree>().Asset = Parse(json);
        World.Scene.AddRootObject(go);
        return go.GetComponent<BehaviourTree>()!;
    }

    public static List<string> LogOf(BehaviourTree tree) => tree.GetComponent<TaskLog>()!.Log.Entries;

    /// <summary>A tree of one parent over leaf steps that answer at once: "S" success, "F" failure.</summary>
    public static string Parent(string task, string results, string parameters = "{}") =>
        $$"""{ "root": { "task": "{{task}}", "name": "P", "parameters": {{parameters}}, "children": [ {{string.Join(", ", results.Split(',').Select((r, i) =>
            $$"""{ "task": "Step", "name": "c{{i}}", "parameters": { "Result": "{{(r == "S" ? "Success" : "Failure")}}" } }"""))}} ] } }""";
}
