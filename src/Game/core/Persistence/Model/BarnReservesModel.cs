using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>
/// A barn's per-kind levels, stock and capacity, in saved arrays indexed by the position of each reserve kind
/// in the barn's registration order. The kinds and the per-level tables are registered again every run.
/// </summary>
public sealed partial class BarnReservesModel : ModelBase
{
    [JsonProperty("Levels")]
    private int[]? _levels;

    [JsonProperty("Amounts")]
    private int[]? _amounts;

    [JsonProperty("Capacities")]
    private int[]? _capacities;

    private int[]? _upgradePricePerLevel;
    private int[]? _capacityPerLevel;
    private readonly List<(ReserveKind Kind, int UpgradesUnlockLevel)> _kinds = new();

    /// <summary>Raised after a write that changed the barn (level and capacity writes always count).</summary>
    public event Action? Changed;

    /// <summary>Written with the record for readers of the file; set from the barn's settings, never read back.</summary>
    [JsonProperty("UpgradePricePerLevel")]
    public int[]? UpgradePricePerLevel => _upgradePricePerLevel;

    /// <summary>Written with the record for readers of the file; set from the barn's settings, never read back.</summary>
    [JsonProperty("CapacityPerLevel")]
    public int[]? CapacityPerLevel => _capacityPerLevel;

    private int LevelMax => Math.Max(0, (_upgradePricePerLevel?.Length ?? 0) - 1);

    /// <summary>
    /// Registers the barn's per-level tables; tables the barn cannot use (see <see cref="BarnUpgradeTables"/>) are
    /// refused here, not later when a view reads a level that is not there.
    /// </summary>
    public void Initialize(int[] capacityPerLevel, int[] upgradePricePerLevel)
    {
        if (BarnUpgradeTables.Problem(capacityPerLevel, upgradePricePerLevel) is { } problem) throw new ArgumentException(problem);
        _capacityPerLevel = capacityPerLevel;
        _upgradePricePerLevel = upgradePricePerLevel;
        MarkChanged();
    }

    public void InitializeReserveKind(ReserveKind reserveKind, int levelRequired) =>
        _kinds.Add((reserveKind, levelRequired));

    public int GetAmount(ReserveKind reserveKind) => Read(_amounts, IndexOf(reserveKind));

    public int GetCapacity(ReserveKind reserveKind) => Read(_capacities, IndexOf(reserveKind));

    public int GetLevel(ReserveKind reserveKind) => Math.Min(Read(_levels, IndexOf(reserveKind)), LevelMax);

    public int GetLevelNext(ReserveKind reserveKind) => Math.Min(GetLevel(reserveKind) + 1, LevelMax);

    public void SetAmount(ReserveKind reserveKind, int value)
    {
        var index = IndexOf(reserveKind);
        var changed = _amounts is null || index >= _amounts.Length || _amounts[index] != value;
        Write(ref _amounts, index, value);
        if (!changed) return;
        MarkChanged();
        Changed?.Invoke();
    }

    public void SetLevel(ReserveKind reserveKind, int value) => WriteAndNotify(ref _levels, reserveKind, value);

    public void SetCapacity(ReserveKind reserveKind, int value) => WriteAndNotify(ref _capacities, reserveKind, value);

    public void ChangeAmount(ReserveKind reserveKind, int delta) => SetAmount(reserveKind, GetAmount(reserveKind) + delta);

    public void ChangeLevel(ReserveKind reserveKind, int delta) => SetLevel(reserveKind, GetLevel(reserveKind) + delta);

    public void ChangeCapacity(ReserveKind reserveKind, int delta) => SetCapacity(reserveKind, GetCapacity(reserveKind) + delta);

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("Levels");
        writer.Value(_levels);
        writer.Name("Amounts");
        writer.Value(_amounts);
        writer.Name("Capacities");
        writer.Value(_capacities);
        writer.Name("UpgradePricePerLevel");
        writer.Value(_upgradePricePerLevel);
        writer.Name("CapacityPerLevel");
        writer.Value(_capacityPerLevel);
    }
}
