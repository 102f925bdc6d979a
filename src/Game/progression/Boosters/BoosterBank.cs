using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Gameplay.Reserves;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>The bank: pays its sum at the start, flown from where the player stands.</summary>
public sealed class BoosterBank : BoosterBankBase
{
    protected override ReserveAddPlacement Placement => ReserveAddPlacement.BoosterBank;

    protected override Vector3 FlightStart(Transform player) => player.Position;
}
