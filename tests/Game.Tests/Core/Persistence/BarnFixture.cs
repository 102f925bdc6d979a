/*
 * Builds numbered reserve kinds and registers them with a barn, so that model tests start from a
 * barn that knows its tables and kinds.
 */
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Tests.Core.Persistence;

/// <summary>Reserve kinds and a barn registered with them, as a barn does at start.</summary>
internal static class BarnFixture
{
    /// <summary>
    /// Gives valid Guids for counts up to 9: the number fills the one digit left in the last group.
    /// </summary>
    public static ReserveKind[] Kinds(int count) =>
        Enumerable.Range(1, count).Select(i => new ReserveKind($"kind{i}", $"00000000-0000-0000-0000-00000000000{i}")).ToArray();

    public static BarnReservesModel Register(BarnReservesModel barn, IEnumerable<ReserveKind> kinds,
        int[]? upgradePrices = null, int[]? capacities = null)
    {
        upgradePrices ??= [10, 20, 30];
        // Without capacities, each is its price times 100, so the default prices give 1000, 2000
        // and 3000.
        barn.Initialize(capacities ?? upgradePrices.Select(price => price * 100).ToArray(), upgradePrices);
        // Counts the kinds from 0; the number is the kind's slot in the barn's saved arrays, not
        // its upgrade level.
        var level = 0;
        foreach (var kind in kinds) barn.InitializeReserveKind(kind, level++);
        return barn;
    }
}
