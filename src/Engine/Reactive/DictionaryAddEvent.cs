namespace Brindlewick.Engine.Reactive;

/// <summary>A key entered a <see cref="ReactiveDictionary{TKey, TValue}"/>.</summary>
public readonly record struct DictionaryAddEvent<TKey, TValue>(TKey Key, TValue Value);
