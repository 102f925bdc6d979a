using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>Marks a tile as part of a map area; a tile outside every area leaves <see cref="MapAreaId"/> empty.</summary>
public sealed class MapAreaTile : Behaviour
{
    /// <summary>The map area the tile belongs to, or none.</summary>
    [SerializeField] private MapAreaId? _mapAreaId;

    public MapAreaId? MapAreaId { get => _mapAreaId; set => _mapAreaId = value; }
}
