namespace Brindlewick.Engine.Reactive;

/// <summary>The value under a key of a <see cref="ReactiveDictionary{TKey, TValue}"/> was replaced.</summary>
public readonly record struct DictionaryReplaceEvent<TKey, TValue>(TKey Key, TValue OldValue, TValue NewValue);
