using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>A payment made: what was earned, how much, and the pending addition its feedback commits.</summary>
public sealed record ShopEarnReserveAdditionSuccessResult(ReserveKind ReserveKind, int ReserveAmount, IDisposable DelayedReserveAddition);
