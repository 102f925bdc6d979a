using Brindlewick.Engine.Composition;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>Makes a customer from its kind's template, placed and injected in the gameplay scope.</summary>
public sealed class CustomerFactory : PlaceholderFactory<CustomerParams, Customer>;
