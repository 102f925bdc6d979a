using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>The root component of a customer on the map; customer triggers follow the object carrying it.</summary>
public sealed class Customer : Behaviour
{
}
