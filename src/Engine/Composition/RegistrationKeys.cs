namespace Brindlewick.Engine.Composition;

/// <summary>Key of the one registration that every single binding of a class in a scope shares.</summary>
internal sealed record SingleKey(Scope Scope, Type ConcreteType);

/// <summary>Key of a binding wrapped by its scope's decorators of one contract, up to the given depth.</summary>
internal sealed record DecoratedKey(Binding Binding, Type Contract, int Depth);
