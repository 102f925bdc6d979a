using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>
/// A store whose records are found by the key of their first <typeparamref name="TKeyModel"/> (texts compare
/// ordinally and case-sensitively); asking for a missing key adds a record for it.
/// </summary>
public abstract class KeyLookupCompoundModelStorageService<TKeyModel, TKey> : CompoundModelStorageService
    where TKeyModel : ModelBase, IKeyModel<TKey>, new()
{
    protected KeyLookupCompoundModelStorageService(string filePath, JsonSerializer serializer, int textCapacity = 16)
        : base(filePath, serializer, textCapacity)
    {
    }

    public bool TryGet(TKey key, [NotNullWhen(true)] out CompoundModel? model)
    {
        model = FindFirst<TKeyModel, TKey>(key, Matches);
        return model is not null;
    }

    public CompoundModel GetOrAdd(TKey key) =>
        FindOrAdd<TKeyModel, TKey>(key, Matches, static (component, key) => component.Key = key, out _);

    private static bool Matches(TKeyModel component, TKey key) =>
        component.Key is { } stored && EqualityComparer<TKey>.Default.Equals(stored, key);
}
