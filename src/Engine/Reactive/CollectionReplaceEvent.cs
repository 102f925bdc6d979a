namespace Brindlewick.Engine.Reactive;

/// <summary>The item at <paramref name="Index"/> of a <see cref="ReactiveCollection{T}"/> was replaced.</summary>
public readonly record struct CollectionReplaceEvent<T>(int Index, T OldValue, T NewValue);
