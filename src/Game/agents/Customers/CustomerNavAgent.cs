using Brindlewick.Engine.Navigation;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// Switches the customer's navigation agent between the common mesh and the map-area mesh, whose agent types it
/// finds by name when it wakes (−1 for a name no agent type has); it starts on the common one.
/// </summary>
public sealed class CustomerNavAgent : Behaviour
{
    /// <summary>Agent type of the mesh outside map areas.</summary>
    [SerializeField] private string _commonAgentName = "Humanoid";

    /// <summary>Agent type of the mesh that also covers the map areas.</summary>
    [SerializeField] private string _mapAreaAgentName = "HumanoidFull";

    /// <summary>The customer's navigation agent.</summary>
    [SerializeField] private NavMeshAgent? _agent;

    private int _commonAgentId = -1;
    private int _mapAreaAgentId = -1;

    public NavMeshAgent? Agent { get => _agent; set => _agent = value; }

    public string CommonAgentName { get => _commonAgentName; set => _commonAgentName = value; }

    public string MapAreaAgentName { get => _mapAreaAgentName; set => _mapAreaAgentName = value; }

    protected override void Awake()
    {
        var navigation = Context.Navigation;
        _commonAgentId = navigation.FindAgentTypeId(_commonAgentName);
        _mapAreaAgentId = navigation.FindAgentTypeId(_mapAreaAgentName);
        SetCommonAgent();
    }

    public void SetCommonAgent() => SetAgentType(_commonAgentId);

    public void SetMapAreaAgent() => SetAgentType(_mapAreaAgentId);

    private void SetAgentType(int id)
    {
        if (_agent is not null) _agent.AgentTypeId = id;
    }
}
