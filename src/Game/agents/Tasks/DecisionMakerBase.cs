using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Tasks;

/// <summary>
/// Shows a state object (a popup, an effect) exactly while a task bound to it runs: the first binding whose id is
/// the task's is shown at the task's start and hidden at its end. A state object that carries an
/// <see cref="ICustomerState"/> learns its task before it is shown. Customers and drones each have their own
/// binding record.
/// </summary>
public abstract class DecisionMakerBase<TBinding> : Behaviour where TBinding : class, ITaskStateBinding
{
    /// <summary>The agent's behaviour tree.</summary>
    [SerializeField] private BehaviourTree? _brains;

    /// <summary>The state objects and the task ids they follow.</summary>
    [SerializeField] private List<TBinding> _states = [];

    private List<AiActionTaskBase> _tasks = [];
    // Made once, so enabling and disabling the agent (as a pool does) hands the same handlers in and out.
    private Action<AiActionTaskBase>? _onTaskStart;
    private Action<AiActionTaskBase>? _onTaskEnd;

    public BehaviourTree? Brains { get => _brains; set => _brains = value; }

    public List<TBinding> States => _states;

    protected override void Awake()
    {
        _tasks = _brains is null ? [] : _brains.Tasks.OfType<AiActionTaskBase>().ToList();
        _onTaskStart = OnTaskStart;
        _onTaskEnd = OnTaskEnd;
        foreach (var binding in _states) binding.StateObject?.SetActive(false);
    }

    protected override void OnEnable()
    {
        foreach (var task in _tasks)
        {
            task.Start += _onTaskStart;
            task.End += _onTaskEnd;
        }
    }

    protected override void OnDisable()
    {
        foreach (var task in _tasks)
        {
            task.Start -= _onTaskStart;
            task.End -= _onTaskEnd;
        }
    }

    private void OnTaskStart(AiActionTaskBase task)
    {
        if (FindState(task) is not { } state) return;
        state.GetComponent<ICustomerState>()?.Initialize(task);
        state.SetActive(true);
    }

    private void OnTaskEnd(AiActionTaskBase task) => FindState(task)?.SetActive(false);

    private GameObject? FindState(AiActionTaskBase task)
    {
        foreach (var binding in _states)
            if (IdMatch.ById(binding.TaskId, task.Id)) return binding.StateObject;
        return null;
    }
}
