using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>The set of valid reserve kinds with the amount each starts with and its icon.</summary>
public sealed class ReserveKindsData
{
    [JsonProperty] private Binding[] _bindings = [];

    [JsonConstructor]
    private ReserveKindsData() { }

    public ReserveKindsData(params Binding[] bindings) => _bindings = bindings;

    public IReadOnlyList<Binding> Bindings => _bindings;

    // Asked on every change of a reserve, so a plain loop: a lambda over the argument would be a new closure a call.
    public bool IsValidReserveKind(ReserveKind reserveKind)
    {
        foreach (var binding in _bindings)
        {
            if (IdMatch.ById(binding.ReserveKind, reserveKind)) return true;
        }
        return false;
    }

    public bool IsValidReserveKind(string reserveKindStr) => _bindings.Any(b => IdMatch.ByText(b.ReserveKind, reserveKindStr));

    public bool ContainsReserveKind(string reserveKindStr) => IsValidReserveKind(reserveKindStr);

    public ReserveKind GetScriptableReserveKind(string reserveKindStr) =>
        _bindings.First(b => IdMatch.ByText(b.ReserveKind, reserveKindStr)).ReserveKind!;

    public int GetInitialAmount(ReserveKind reserveKind) => Row(reserveKind).InitialAmount;

    public string GetIcon(ReserveKind reserveKind) => Row(reserveKind).Icon;

    private Binding Row(ReserveKind reserveKind) => _bindings.Single(b => IdMatch.ById(b.ReserveKind, reserveKind));

    /// <summary>One reserve kind.</summary>
    public sealed class Binding
    {
        /// <summary>The kind this row describes.</summary>
        [JsonProperty] private ReserveKind? _reserveKind;
        /// <summary>Amount the kind starts with when the player has no record of it; at least 0.</summary>
        [JsonProperty] private int _initialAmount;
        /// <summary>Icon shown for the kind in tooltips and in the locker, drone and rewarded-video views.</summary>
        [JsonProperty] private string _icon = "";

        [JsonConstructor]
        private Binding() { }

        public Binding(ReserveKind? reserveKind, int initialAmount = 0, string icon = "")
        {
            _reserveKind = reserveKind;
            _initialAmount = initialAmount;
            _icon = icon;
        }

        public ReserveKind? ReserveKind => _reserveKind;
        public int InitialAmount => _initialAmount;
        public string Icon => _icon;
    }
}
