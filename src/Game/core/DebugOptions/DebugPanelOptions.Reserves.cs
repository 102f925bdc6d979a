using Brindlewick.Engine.Debugging;

namespace Brindlewick.Saltmere.DebugOptions;

public sealed partial class DebugPanelOptions : IDebugRuntimeOptions
{
    // The panel's field takes no negative amount.
    private static readonly DebugRangeAttribute ReserveAmountRange = new(0f, float.PositiveInfinity);

    // One amount per reserve kind of the running game, named by the kind, in the order the reserves cheat gave them.
    private readonly List<KeyValuePair<string, int>> _reserveAmounts = [];

    /// <summary>The reserves cheat adds the amounts of <see cref="ReserveAmountNames"/>.</summary>
    public event Action? SelectedReservesAdditionRequested;

    /// <summary>The reserves cheat adds a large amount of each of its kinds.</summary>
    public event Action? ManyConsumableReservesAdditionRequested;

    public event Action? RuntimeOptionsChanged;

    /// <summary>The kinds whose amounts the "Reserves" category shows, in order; none outside a gameplay scene.</summary>
    public IReadOnlyList<string> ReserveAmountNames => _reserveAmounts.ConvertAll(pair => pair.Key);

    [DebugCategory(ReservesCategory)]
    public void AddSelectedReserves() => SelectedReservesAdditionRequested?.Invoke();

    [DebugCategory(ReservesCategory)]
    public void AddManyConsumableReserves() => ManyConsumableReservesAdditionRequested?.Invoke();

    /// <summary>Shows one amount of 0 per name, in order, in place of the amounts shown before.</summary>
    public void ShowReserveAmounts(IEnumerable<string> kindNames)
    {
        _reserveAmounts.Clear();
        foreach (var name in kindNames) _reserveAmounts.Add(new(name, 0));
        RuntimeOptionsChanged?.Invoke();
    }

    /// <summary>The amount shown for <paramref name="kindName"/>; 0 for a kind not shown.</summary>
    public int GetReserveAmount(string kindName) => _reserveAmounts.Find(pair => pair.Key == kindName).Value;

    /// <summary>Writes the amount of a shown kind; a kind not shown is left alone.</summary>
    public void SetReserveAmount(string kindName, int amount)
    {
        var index = _reserveAmounts.FindIndex(pair => pair.Key == kindName);
        if (index < 0) return;
        _reserveAmounts[index] = new(kindName, amount);
        OnPropertyChanged(kindName);
    }

    IEnumerable<(string Category, DebugOption Option)> IDebugRuntimeOptions.GetRuntimeOptions() =>
        _reserveAmounts.ConvertAll(pair => (ReservesCategory, DebugOption.Of(pair.Key,
            () => GetReserveAmount(pair.Key), amount => SetReserveAmount(pair.Key, amount), ReserveAmountRange)));
}
