using Brindlewick.Utils.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>
/// Names sent to analytics for the ids of one type. Rows match by the general id equality, so an id of another
/// concrete type never matches even when it carries the same GUID.
/// </summary>
public abstract class AnalyticsNamesData<TId> where TId : ScriptableId
{
    [JsonProperty] private Binding[] _bindings = [];

    protected AnalyticsNamesData() { }

    protected AnalyticsNamesData(Binding[] bindings) => _bindings = bindings;

    public IReadOnlyList<Binding> Bindings => _bindings;

    // A plain loop: a lambda over the id would be a new closure at every name an event asks for.
    public string GetName(TId id)
    {
        foreach (var binding in _bindings)
        {
            if (binding.Id is not null && binding.Id.Equals((object?)id)) return binding.Name;
        }
        throw new InvalidOperationException($"No analytics name for {id}.");
    }

    /// <summary>One id and its analytics name.</summary>
    public sealed class Binding
    {
        /// <summary>The id this row names.</summary>
        [JsonProperty] private TId? _id;
        /// <summary>The name sent to analytics.</summary>
        [JsonProperty] private string _name = "";

        [JsonConstructor]
        private Binding() { }

        public Binding(TId? id, string name)
        {
            _id = id;
            _name = name;
        }

        public TId? Id => _id;
        public string Name => _name;
    }
}
