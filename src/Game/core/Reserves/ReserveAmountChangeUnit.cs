using System.Diagnostics.CodeAnalysis;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.Reserves;

/// <summary>One change of a reserve kind's stored amount, as the addition and consumption streams report it.</summary>
/// <typeparam name="TPlacement"><see cref="ReserveAddPlacement"/> or <see cref="ReserveConsumePlacement"/>.</typeparam>
public readonly struct ReserveAmountChangeUnit<TPlacement> where TPlacement : struct, Enum
{
    private readonly string? _placementExtra;

    public ReserveAmountChangeUnit(ReserveKind reserveKind, int changeAmount, int sourceAmount, TPlacement placement)
        : this(reserveKind, changeAmount, sourceAmount, placement, null)
    {
    }

    public ReserveAmountChangeUnit(ReserveKind reserveKind, int changeAmount, int sourceAmount, TPlacement placement, string? placementExtra)
    {
        ReserveKind = reserveKind;
        ChangeAmount = changeAmount;
        SourceAmount = sourceAmount;
        Placement = placement;
        _placementExtra = placementExtra;
    }

    public ReserveKind ReserveKind { get; }

    /// <summary>The amount added or consumed; never negative.</summary>
    public int ChangeAmount { get; }

    /// <summary>The stored amount of the kind just before this change.</summary>
    public int SourceAmount { get; }

    public TPlacement Placement { get; }

    /// <summary>The free text about the source (a shop's name, a quest's name, a tile coordinate), when there is one.</summary>
    public bool TryGetPlacementExtra([NotNullWhen(true)] out string? extra)
    {
        extra = _placementExtra;
        return !string.IsNullOrEmpty(extra);
    }
}
