using Brindlewick.Saltmere.Ai.Tasks;

namespace Brindlewick.Saltmere.Ai.Drones;

/// <summary>The drone's decision maker: shows each bound state object while its task runs.</summary>
public sealed class DroneDecisionMaker : DecisionMakerBase<StateBinding>;
