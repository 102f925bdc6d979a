using System.Runtime.Serialization;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Persistence.Model;

public sealed partial class BarnReservesModel
{
    /// <summary>One registered kind of a barn as the barn's views show it; not saved.</summary>
    public readonly record struct Item(
        ReserveKind ReserveKind,
        int Capacity,
        int Amount,
        int Level,
        int LevelMax,
        int UpgradesUnlockLevel,
        int UpgradeCost,
        int UpgradedCapacity);

    /// <summary>Clears <paramref name="buffer"/> and fills it with one item per registered kind, in registration order.</summary>
    public void GetItems(List<Item> buffer)
    {
        buffer.Clear();
        foreach (var (kind, upgradesUnlockLevel) in _kinds)
        {
            var level = GetLevel(kind);
            buffer.Add(new Item(
                kind,
                GetCapacity(kind),
                GetAmount(kind),
                level,
                LevelMax,
                upgradesUnlockLevel,
                _upgradePricePerLevel![level],
                _capacityPerLevel![GetLevelNext(kind)]));
        }
    }

    private int IndexOf(ReserveKind reserveKind)
    {
        for (var i = 0; i < _kinds.Count; i++)
        {
            if (_kinds[i].Kind.Equals(reserveKind)) return i;
        }
        throw new InvalidOperationException($"{reserveKind} is not initialized in BarnReservesModel");
    }

    // A saved array shorter than the registered kinds (the barn gained a kind) reads 0 past its end.
    private static int Read(int[]? values, int index) => values is not null && index < values.Length ? values[index] : 0;

    // Missing arrays are created with one entry per registered kind; short ones grow, keeping every index.
    private void Write(ref int[]? values, int index, int value)
    {
        values ??= new int[_kinds.Count];
        if (index >= values.Length) Array.Resize(ref values, _kinds.Count);
        values[index] = value;
    }

    private void WriteAndNotify(ref int[]? values, ReserveKind reserveKind, int value)
    {
        Write(ref values, IndexOf(reserveKind), value);
        MarkChanged();
        Changed?.Invoke();
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context)
    {
        if (_levels is null) return;
        for (var i = 0; i < _levels.Length; i++) _levels[i] = SavedValueGuard.NotNegative(_levels[i], "BarnReservesModel.Levels");
    }
}
