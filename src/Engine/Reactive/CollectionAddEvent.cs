namespace Brindlewick.Engine.Reactive;

/// <summary>An item entered a <see cref="ReactiveCollection{T}"/> at <paramref name="Index"/>.</summary>
public readonly record struct CollectionAddEvent<T>(int Index, T Value);
