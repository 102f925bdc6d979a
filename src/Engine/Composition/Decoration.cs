namespace Brindlewick.Engine.Composition;

/// <summary>
/// One decorator registered for a contract in a scope; <paramref name="Position"/> is the number of bindings
/// made before it, which keeps its place among them in listings.
/// </summary>
internal sealed record Decoration(Type Contract, Type Decorator, int Position = 0);
