namespace Brindlewick.Engine.Reactive;

/// <summary>An item left a <see cref="ReactiveCollection{T}"/> from <paramref name="Index"/>.</summary>
public readonly record struct CollectionRemoveEvent<T>(int Index, T Value);
