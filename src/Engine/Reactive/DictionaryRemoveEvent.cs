namespace Brindlewick.Engine.Reactive;

/// <summary>A key left a <see cref="ReactiveDictionary{TKey, TValue}"/>.</summary>
public readonly record struct DictionaryRemoveEvent<TKey, TValue>(TKey Key, TValue Value);
