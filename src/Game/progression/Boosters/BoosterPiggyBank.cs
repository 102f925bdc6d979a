using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Gameplay.Reserves;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>The piggy bank: pays its sum at the start, flown from just above the player.</summary>
public sealed class BoosterPiggyBank : BoosterBankBase
{
    private static readonly Vector3 AbovePlayer = new(0f, 0.5f, 0f);

    protected override ReserveAddPlacement Placement => ReserveAddPlacement.BoosterPiggyBank;

    protected override Vector3 FlightStart(Transform player) => player.TransformPoint(AbovePlayer);
}
