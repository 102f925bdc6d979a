using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>The zone lockers and the view template each shows.</summary>
public sealed class MapZoneLockersData
{
    [JsonProperty] private List<TemplateBinding> _templateBindings = [];

    [JsonConstructor]
    private MapZoneLockersData() { }

    public MapZoneLockersData(params TemplateBinding[] bindings) => _templateBindings = [.. bindings];

    public IReadOnlyList<TemplateBinding> TemplateBindings => _templateBindings;

    public bool ContainsLockerId(string idStr) => _templateBindings.Any(b => IdMatch.ByText(b.LockerId, idStr));

    public MapZoneLockerId GetScriptableId(string idStr) => Row(idStr).LockerId!;

    public string GetTemplate(string idStr) => Row(idStr).LockerViewTemplate;

    private TemplateBinding Row(string idStr) => _templateBindings.First(b => IdMatch.ByText(b.LockerId, idStr));

    /// <summary>One zone locker and the template of its view.</summary>
    public sealed class TemplateBinding
    {
        /// <summary>The locker this row describes.</summary>
        [JsonProperty] private MapZoneLockerId? _lockerId;
        /// <summary>Name of the locker view template built by the map's template builders.</summary>
        [JsonProperty] private string _template = "";

        [JsonConstructor]
        private TemplateBinding() { }

        public TemplateBinding(MapZoneLockerId? lockerId, string template = "")
        {
            _lockerId = lockerId;
            _template = template;
        }

        public MapZoneLockerId? LockerId => _lockerId;
        public string LockerViewTemplate => _template;
    }
}
