/*
 * Creates a locker view for a coordinate by going from the cell to its locker id, from the id to a
 * template name, and from the name to a prebuilt template. The copy is instantiated through a
 * child scope, so that components on it can be given the coordinate as an injected value.
 */
using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// Places a locker's view on its cell under the tiles root, through a scope of its own holding the cell's
/// coordinate (which its pay-in consumer receives).
/// </summary>
public sealed class MapZoneLockerViewFactory : IFactory<Vector2Int, MapZoneLockerView>
{
    private readonly Scope _diContainer;
    private readonly Transform _viewsParent;
    private readonly MapModel _mapModel;
    private readonly MapZoneLockersData _lockersData;
    private readonly MapZoneLockerTemplatesLibrary _templates;

    public MapZoneLockerViewFactory(Scope diContainer, Transform viewsParent, MapModel mapModel, MapZoneLockersData lockersData,
        MapZoneLockerTemplatesLibrary templates)
    {
        _diContainer = diContainer;
        _viewsParent = viewsParent;
        _mapModel = mapModel;
        _lockersData = lockersData;
        _templates = templates;
    }

    public MapZoneLockerView Create(Vector2Int coordinate)
    {
        // A new scope per view keeps the coordinates apart: bound in the shared scope, one value
        // would have to serve all lockers.
        var scope = _diContainer.CreateChildScope(new CoordinateInstaller(coordinate));
        // The coordinate must belong to a cell with a locker: First throws when no cell matches,
        // and the id is taken to be non-null.
        var lockerId = _mapModel.CellModels.First(c => c.Coordinate == coordinate).MapZoneLockerModel.LockerId!;
        var template = _templates.Get(_lockersData.GetTemplate(lockerId));
        var view = scope.InstantiateTemplate(template, MapInstantiator.CalculateInstantiatePosition(coordinate), Quaternion.Identity, _viewsParent);
        return view.GetComponent<MapZoneLockerView>()!;
    }

    private sealed class CoordinateInstaller(Vector2Int coordinate) : Installer
    {
        public override void InstallBindings(IBinder binder) => binder.Bind<Vector2Int>().FromInstance(coordinate);
    }
}
