using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>
/// A vehicle while it runs. It never ends under a player who stands off the map or on a locked tile, where only
/// the vehicle's wider walk colliders hold them: an expired vehicle waits until the player is back on an unlocked tile.
/// </summary>
public sealed class BoosterVehicle : Booster
{
    /// <summary>The vehicle ridden while it runs.</summary>
    [SerializeField] private PlayerCharacterVehicleId? _vehicleId;

    public PlayerCharacterVehicleId? VehicleId { get => _vehicleId; set => _vehicleId = value; }

    protected override void OnBoosterStart()
    {
        if (_vehicleId is not null) PlayerAppearance?.SetVehicle(_vehicleId);
    }

    protected override void OnBoosterEnd() => PlayerAppearance?.ResetVehicle();

    // Refreshed every running frame; the lock read when the time runs out is the previous frame's.
    protected override void OnUpdate()
    {
        if (PlayerAppearance is null || MapModel is null || MapTileUnlockService is null) return;
        var coordinate = MapTileGrid.CellAt(PlayerAppearance.Transform.Position);
        SetEndingLock(!MapModel.IsCellBoundToCoordinate(coordinate) || !MapTileUnlockService.IsTileUnlocked(coordinate));
    }
}
