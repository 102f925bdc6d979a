using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>
/// Runs a tree asset on its object. It builds its tasks when it wakes, before the other components of the object
/// wake (so they can look the tasks up), starts the tree when enabled and ticks it once per frame; a task that
/// finishes hands over to the next in the same tick; a tree that never waits is stopped. Disabling or destroying it (or its object) ends every running
/// task. An exception from a task's hook is logged with the task and the hook, and the task fails.
/// </summary>
[ExecutionOrder(-1000)]
public sealed partial class BehaviourTree : Behaviour
{
    [SerializeField] private BehaviourTreeAsset? _asset;

    private List<BehaviourTask> _tasks = [];
    private Dictionary<string, SharedVariable> _variables = new(StringComparer.Ordinal);
    private bool _built;

    /// <summary>The tree to run; set it before the object first wakes (a tree set later is built at once).</summary>
    public BehaviourTreeAsset? Asset
    {
        get => _asset;
        set
        {
            _asset = value;
            if (IsAwake && !_built) Build();
        }
    }

    /// <summary>The most tasks one tick may start; a tree that reaches it never waits, and is stopped (and logged once).</summary>
    public int MaxTaskStartsPerTick { get; set; } = 1000;

    /// <summary>Every task of the tree, root first, depth first.</summary>
    public IReadOnlyList<BehaviourTask> Tasks => _tasks;

    /// <summary>Inactive before the first tick and after a stop; Running; then the root's result.</summary>
    public BehaviourStatus Status { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The tree's variable of that name, or none.</summary>
    public SharedVariable? GetVariable(string name) => _variables.GetValueOrDefault(name);

    /// <summary>The tree's variable of that name and type; fails when there is none.</summary>
    public T GetVariable<T>(string name) where T : SharedVariable =>
        GetVariable(name) as T ?? throw new KeyNotFoundException($"The tree on '{GameObject.Name}' has no {typeof(T).Name} named '{name}'.");

    protected override void Awake() => Build();

    protected override void OnEnable()
    {
        Status = BehaviourStatus.Running;
        IsPaused = false;
    }

    protected override void Update()
    {
        if (Status == BehaviourStatus.Running && !IsPaused && _tasks.Count > 0) Tick();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Pauses ticking; running tasks are told, and told again on <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (IsPaused) return;
        IsPaused = true;
        foreach (var task in _tasks)
            if (task.IsRunning) Call(task, nameof(BehaviourTask.OnPause), static t => t.OnPause(true));
    }

    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        foreach (var task in _tasks)
            if (task.IsRunning) Call(task, nameof(BehaviourTask.OnPause), static t => t.OnPause(false));
    }

    /// <summary>Ends every running task, deepest first; the tree starts over when enabled again.</summary>
    public void Stop()
    {
        for (var i = _tasks.Count - 1; i >= 0; i--)
        {
            var task = _tasks[i];
            if (!task.IsRunning) continue;
            task.IsRunning = false;
            Call(task, nameof(BehaviourTask.OnEnd), static t => t.OnEnd());
        }
        Status = BehaviourStatus.Inactive;
    }

    /// <summary>
    /// Puts the tree's variables back to the values its file gives them, as a new copy of the tree would have them;
    /// a pooled object reused for a new life calls it while it is off.
    /// </summary>
    public void ResetVariables()
    {
        if (_asset is not null && _built) _asset.ResetVariables(_variables);
    }

    private void Build()
    {
        if (_asset is null) return;
        (_tasks, _variables) = _asset.Instantiate();
        _built = true;
        foreach (var task in _tasks) task.Tree = this;
        foreach (var task in _tasks) Call(task, nameof(BehaviourTask.OnAwake), static t => t.OnAwake());
    }
}
