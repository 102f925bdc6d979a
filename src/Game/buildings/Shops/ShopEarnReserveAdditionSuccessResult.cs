using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>A payment made: what was earned, how much, and the pending addition its feedback commits; a value, as a customer pays at every visit.</summary>
public readonly record struct ShopEarnReserveAdditionSuccessResult(ReserveKind ReserveKind, int ReserveAmount, IDisposable DelayedReserveAddition);
