namespace Brindlewick.Engine.Composition;

/// <summary>One decorator registered for a contract in a scope.</summary>
internal sealed record Decoration(Type Contract, Type Decorator);
