using Brindlewick.Saltmere.Ai.Tasks;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The customer's decision maker: shows each bound state object while its task runs.</summary>
public sealed class DecisionMaker : DecisionMakerBase<StateBinding>;
