/*
 * Decides whether each cell's pay-in spot is active, from a global switch, a set of switched-off
 * cells and a set of exclusive cells. GetActivationStatusProp makes one property per cell on first
 * request and keeps it; the switching methods change the shared state, then Recompute pushes the
 * new status into the properties made so far. Cells not yet asked for need no push, as their
 * status is worked out on creation.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Tutorial;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// The switches tutorials use on the tiles' pay-in spots (one by one, all at once, all but a chosen few) and the
/// resulting status of each spot asked for.
/// </summary>
public sealed class MapTileReservesConsumerActivationService : IMapTileReservesConsumerActivationService, IDisposable
{
    private readonly Dictionary<Vector2Int, ReactiveProperty<bool>> _activationStatusProps = new();
    private readonly HashSet<Vector2Int> _exclusivelyActivatedCoordinates = new();
    private readonly HashSet<Vector2Int> _deactivatedCoordinates = new();
    private readonly CompositeDisposable _disposable = new();
    private bool _isDeactivatedGlobally;

    public ReadOnlyReactiveProperty<bool> GetActivationStatusProp(Vector2Int coordinate)
    {
        if (_activationStatusProps.TryGetValue(coordinate, out var prop)) return prop;
        prop = new ReactiveProperty<bool>(Status(coordinate)).AddTo(_disposable);
        _activationStatusProps.Add(coordinate, prop);
        return prop;
    }

    public void AddExclusiveActivation(Vector2Int coordinate)
    {
        if (_exclusivelyActivatedCoordinates.Add(coordinate)) Recompute();
    }

    public void RemoveExclusiveActivation(Vector2Int coordinate)
    {
        if (_exclusivelyActivatedCoordinates.Remove(coordinate)) Recompute();
    }

    public void Deactivate(Vector2Int coordinate)
    {
        if (_deactivatedCoordinates.Add(coordinate)) Recompute();
    }

    public void Activate(Vector2Int coordinate)
    {
        // Only undoes Deactivate. Cells are held in a set, so one call undoes any number of
        // earlier Deactivate calls for that cell.
        if (_deactivatedCoordinates.Remove(coordinate)) Recompute();
    }

    public void SetDeactivatedGlobally(bool isDeactivated)
    {
        _isDeactivatedGlobally = isDeactivated;
        Recompute();
    }

    public void Dispose() => _disposable.Dispose();

    /// <summary>
    /// Being switched off beats being exclusive. With only (1,0) exclusive, (1,0) is active and
    /// (2,0) is not; deactivating (1,0) as well leaves neither active. An empty exclusive set
    /// restricts nothing.
    /// </summary>
    private bool Status(Vector2Int coordinate) =>
        !_isDeactivatedGlobally && !_deactivatedCoordinates.Contains(coordinate)
        && (_exclusivelyActivatedCoordinates.Count == 0 || _exclusivelyActivatedCoordinates.Contains(coordinate));

    private void Recompute()
    {
        foreach (var (coordinate, prop) in _activationStatusProps) prop.Value = Status(coordinate);
    }
}
