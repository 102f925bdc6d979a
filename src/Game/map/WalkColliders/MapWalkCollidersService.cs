using System.Numerics;
using Brindlewick.Saltmere.Player.Appearance;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// Fences the walkable ground: every registered quad joins a normal set of walls and floors and an expanded set
/// (quads scaled by 2 about their centres, for vehicles that may go further out); one set is active at a time.
/// </summary>
public sealed class MapWalkCollidersService : IMapWalkCollidersService
{
    public const float ExpandedScale = 2f;

    private readonly MapWalkCollidersServiceParams _params;
    private readonly MapWalkCollidersGenerator _normalGenerator;
    private readonly MapWalkCollidersGenerator _expandedGenerator;

    public MapWalkCollidersService(MapWalkCollidersServiceParams @params)
    {
        _params = @params;
        _normalGenerator = new MapWalkCollidersGenerator(@params.NormalRoot, 1f);
        _expandedGenerator = new MapWalkCollidersGenerator(@params.ExpandedRoot, ExpandedScale);
        SetExpanded(false);
    }

    public bool IsExpanded => _params.ExpandedRoot.GameObject.ActiveSelf;

    public MapWalkCollidersGenerator NormalGenerator => _normalGenerator;

    public MapWalkCollidersGenerator ExpandedGenerator => _expandedGenerator;

    public void AddWalkablePolygon(IEnumerable<Vector3> points)
    {
        var corners = points.ToArray();
        _normalGenerator.AddWalkablePolygon(corners);
        _expandedGenerator.AddWalkablePolygon(corners);
    }

    public void SetExpanded(bool expanded)
    {
        _params.ExpandedRoot.GameObject.SetActive(expanded);
        _params.NormalRoot.GameObject.SetActive(!expanded);
    }
}
