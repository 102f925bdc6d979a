using Brindlewick.Engine.Navigation;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ai.Drones;

/// <summary>Puts the drone's navigation agent on the agent type it flies over, found by name when the drone wakes.</summary>
public sealed class DroneNavAgent : Behaviour
{
    /// <summary>The agent type's name; −1 (no mesh) when no type has it.</summary>
    [SerializeField] private string _agentTypeName = "Humanoid";
    [SerializeField] private NavMeshAgent? _agent;

    public string AgentTypeName { get => _agentTypeName; set => _agentTypeName = value; }
    public NavMeshAgent? Agent { get => _agent; set => _agent = value; }

    protected override void Awake()
    {
        if (_agent is not null) _agent.AgentTypeId = Context.Navigation.FindAgentTypeId(_agentTypeName);
    }
}
