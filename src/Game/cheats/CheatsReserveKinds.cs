using Brindlewick.Saltmere.Data;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// The reserve kinds behind the eleven amounts of the debug panel's "Reserves" category, one to one and in the
/// same order. A slot the game has no kind for is left empty (null) and adds nothing.
/// </summary>
public sealed class CheatsReserveKinds
{
    [JsonProperty] private ReserveKind? _coins;
    [JsonProperty] private ReserveKind? _coffee;
    [JsonProperty] private ReserveKind? _wheat;
    [JsonProperty] private ReserveKind? _flour;
    [JsonProperty] private ReserveKind? _cotton;
    [JsonProperty] private ReserveKind? _yarn;
    [JsonProperty] private ReserveKind? _potato;
    [JsonProperty] private ReserveKind? _happiness;
    [JsonProperty] private ReserveKind? _fish;
    [JsonProperty] private ReserveKind? _corn;
    [JsonProperty] private ReserveKind? _lemon;

    [JsonConstructor]
    private CheatsReserveKinds() { }

    public CheatsReserveKinds(ReserveKind? coins, ReserveKind? coffee, ReserveKind? wheat, ReserveKind? flour, ReserveKind? cotton,
        ReserveKind? yarn, ReserveKind? potato, ReserveKind? happiness, ReserveKind? fish, ReserveKind? corn, ReserveKind? lemon)
    {
        (_coins, _coffee, _wheat, _flour, _cotton, _yarn) = (coins, coffee, wheat, flour, cotton, yarn);
        (_potato, _happiness, _fish, _corn, _lemon) = (potato, happiness, fish, corn, lemon);
    }

    public ReserveKind? Coins => _coins;
    public ReserveKind? Coffee => _coffee;
    public ReserveKind? Wheat => _wheat;
    public ReserveKind? Flour => _flour;
    public ReserveKind? Cotton => _cotton;
    public ReserveKind? Yarn => _yarn;
    public ReserveKind? Potato => _potato;
    public ReserveKind? Happiness => _happiness;
    public ReserveKind? Fish => _fish;
    public ReserveKind? Corn => _corn;
    public ReserveKind? Lemon => _lemon;

    /// <summary>A new list of the eleven slots in order, empty ones included.</summary>
    public List<ReserveKind?> GetConsumableReserveKinds() =>
        [_coins, _coffee, _wheat, _flour, _cotton, _yarn, _potato, _happiness, _fish, _corn, _lemon];
}
