using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Player.Appearance;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// Puts the player on the debug panel's vehicle, limited to the vehicles there are; an entry flagged empty puts
/// the player back on foot.
/// </summary>
public sealed class PlayerVehicleCheat : IInitializable, IDisposable
{
    private readonly PlayerCharacterAppearance _appearance;
    private readonly PlayerCharacterVehiclesData _vehiclesData;
    private readonly DebugPanelOptions _options;

    public PlayerVehicleCheat(PlayerCharacterAppearance appearance, PlayerCharacterVehiclesData vehiclesData, DebugPanelOptions options)
    {
        _appearance = appearance;
        _vehiclesData = vehiclesData;
        _options = options;
    }

    public void Initialize()
    {
        _options.SetPlayerVehicleIndexSilently(0);
        _options.PlayerVehicleIndexChanged += SetVehicle;
    }

    public void Dispose() => _options.PlayerVehicleIndexChanged -= SetVehicle;

    private void SetVehicle(int desiredIndex)
    {
        var index = _vehiclesData.CleanVehicleIndex(desiredIndex);
        _options.SetPlayerVehicleIndexSilently(index);
        if (_vehiclesData.GetVehicleId(index) is { } id) _appearance.SetVehicle(id);
    }
}
