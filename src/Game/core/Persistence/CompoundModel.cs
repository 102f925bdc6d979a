using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>
/// A saved record: an ordered bag of components, queried by exact component class. A record may hold two
/// components of one class; every query then sees only the first.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class CompoundModel
{
    [JsonProperty("Bindings")]
    private List<ModelBinding> _bindings = new();

    private SaveChangeFlag? _changes;

    /// <summary>The bindings in insertion order, which survives saving and loading.</summary>
    public IReadOnlyList<ModelBinding> Bindings => _bindings;

    /// <summary>Appends a new component of class <typeparamref name="T"/>, even when the record already holds one.</summary>
    public T Add<T>() where T : ModelBase, new()
    {
        var component = new T();
        _bindings.Add(new ModelBinding(component));
        if (_changes is not null)
        {
            component.TrackChanges(_changes);
            _changes.Raise();
        }
        return component;
    }

    /// <summary>Every later write to this record, a component added to it included, raises <paramref name="changes"/>.</summary>
    internal void TrackChanges(SaveChangeFlag changes)
    {
        _changes = changes;
        foreach (var binding in _bindings) binding.Component.TrackChanges(changes);
    }

    public T? FirstOrDefault<T>() where T : ModelBase
    {
        foreach (var binding in _bindings)
        {
            if (binding.Component.GetType() == typeof(T)) return (T)binding.Component;
        }
        return null;
    }

    public T First<T>() where T : ModelBase =>
        FirstOrDefault<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the record");

    public T GetOrAdd<T>() where T : ModelBase, new() => FirstOrDefault<T>() ?? Add<T>();

    public bool Has<T>() where T : ModelBase => FirstOrDefault<T>() is not null;

    public bool TryGetFirst<T>([NotNullWhen(true)] out T? component) where T : ModelBase
    {
        component = FirstOrDefault<T>();
        return component is not null;
    }

    /// <summary>True when the record has a <typeparamref name="T"/> and the predicate holds for the first one.</summary>
    public bool Any<T>(Func<T, bool> predicate) where T : ModelBase =>
        FirstOrDefault<T>() is { } component && predicate(component);

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => _bindings ??= new();

    /// <summary>Writes the record as {"Bindings": [{"Component": {…}, "Name": "ClassName"}, …]}.</summary>
    internal void WriteTo(SaveJsonWriter writer)
    {
        writer.StartObject();
        writer.Name("Bindings");
        writer.StartArray();
        for (var i = 0; i < _bindings.Count; i++)
        {
            var binding = _bindings[i];
            writer.StartObject();
            writer.Name("Component");
            binding.Component.WriteTo(writer);
            writer.Name("Name");
            writer.Value(binding.Name);
            writer.EndObject();
        }
        writer.EndArray();
        writer.EndObject();
    }
}
