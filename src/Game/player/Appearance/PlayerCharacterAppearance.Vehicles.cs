/*
 * Switches the character between walking and riding. SetVehicle looks up the row first, so an
 * unknown id throws before anything changes; an empty row means walking and goes through
 * ResetVehicle.
 */
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Player.Appearance;

// Riding: the row's speed, one tools-disable handle however many vehicles follow each other, and the row's
// choice of walk colliders; walking gives all three back.
public sealed partial class PlayerCharacterAppearance
{
    public void SetVehicle(PlayerCharacterVehicleId id)
    {
        var row = _vehiclesData!.GetVehicleData(id) ?? throw new ArgumentException($"No vehicle row has the id {id}.", nameof(id));
        if (row.Empty)
        {
            ResetVehicle();
            return;
        }

        _characterSpeed?.SetSpeed(row.MoveSpeed);
        // Going from one vehicle straight to another keeps the handle already held, so a single
        // Dispose in ResetVehicle releases it.
        _vehicleToolsDisableDisposable ??= _characterTools?.CreateDisableDisposable();
        _mapWalkCollidersService?.SetExpanded(row.ShouldExpandMapWalkColliders);
        // Only the old object goes here; a full ResetVehicle would undo the speed, handle and
        // colliders just set.
        DestroyVehicle();

        var vehicleObject = _diContainer!.InstantiateTemplate(Template(row.VehicleTemplate), _containerVehicle!);
        _currentVehicle = vehicleObject.GetComponent<PlayerCharacterVehicle>();
        if (_currentVehicle is null) return;
        _currentVehicle.Animations = _characterSkinAnimationsProxy;
        _currentVehicle.Skin = _currentSkin;
        _currentVehicle.OnSetSkin();
    }

    public void ResetVehicle()
    {
        _characterSpeed?.ResetSpeed();
        _vehicleToolsDisableDisposable?.Dispose();
        // Cleared so that the next SetVehicle takes a fresh handle.
        _vehicleToolsDisableDisposable = null;
        _mapWalkCollidersService?.SetExpanded(false);
        DestroyVehicle();
    }

    private void DestroyVehicle()
    {
        if (_currentVehicle is null) return;
        _currentVehicle.GameObject.Destroy();
        _currentVehicle = null;
    }
}
