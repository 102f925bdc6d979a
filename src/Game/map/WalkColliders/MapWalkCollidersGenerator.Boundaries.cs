using Clipper2Lib;

namespace Brindlewick.Saltmere.Gameplay.Map;

// The union's regions as boundary polygons: each outer outline with the holes inside it, outer outlines
// clockwise seen from above and holes counter-clockwise, so that every wall's thickness (on the left of its
// segment) lies off the walkable ground.
public sealed partial class MapWalkCollidersGenerator
{
    private sealed record Boundary(PathD Outer, List<PathD> Holes);

    private static List<Boundary> BoundaryPolygons(PathsD regions)
    {
        var holesOf = new Dictionary<PathD, List<PathD>>(ReferenceEqualityComparer.Instance);
        var outerOrder = new List<PathD>();
        var isHole = new HashSet<PathD>(ReferenceEqualityComparer.Instance);
        foreach (var outer in regions)
        {
            foreach (var inner in regions)
            {
                if (ReferenceEquals(outer, inner) || !IsHoleOf(inner, outer)) continue;
                if (!holesOf.TryGetValue(outer, out var holes))
                {
                    holes = [];
                    holesOf.Add(outer, holes);
                    outerOrder.Add(outer);
                }

                holes.Add(inner);
                isHole.Add(inner);
            }
        }

        var boundaries = new List<Boundary>();
        foreach (var outer in outerOrder)
        {
            var holes = holesOf[outer];
            foreach (var hole in holes) Wind(hole, clockwise: false);
            boundaries.Add(new Boundary(Wind(outer, clockwise: true), holes));
        }

        foreach (var region in regions)
        {
            if (holesOf.ContainsKey(region) || isHole.Contains(region)) continue;
            boundaries.Add(new Boundary(Wind(region, clockwise: true), []));
        }

        return boundaries;
    }

    // The union winds outer outlines and holes oppositely; a hole is an oppositely wound region lying inside.
    private static bool IsHoleOf(PathD inner, PathD outer) =>
        Clipper.IsPositive(inner) != Clipper.IsPositive(outer) && Clipper.Area(inner) != 0 &&
        Math.Abs(Clipper.Area(inner)) < Math.Abs(Clipper.Area(outer)) &&
        inner.All(p => Clipper.PointInPolygon(p, outer) != PointInPolygonResult.IsOutside);

    // Positive area is counter-clockwise with x east and the second coordinate (world z) north.
    private static PathD Wind(PathD path, bool clockwise)
    {
        if (Clipper.IsPositive(path) == clockwise) path.Reverse();
        return path;
    }
}
