using System.Numerics;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Utils.Extensions;

/// <summary>Fills a line renderer from any sequence of points.</summary>
public static class LineRendererExtension
{
    /// <summary>Leaves the line with exactly the given points, growing it as it goes and cutting what is left over.</summary>
    public static void SetPointsFromEnumerable(this LineRenderer line, IEnumerable<Vector3> points)
    {
        var index = 0;
        foreach (var point in points)
        {
            if (index >= line.PositionCount) line.PositionCount = index + 1;
            line.SetPosition(index, point);
            index++;
        }
        line.PositionCount = Math.Min(line.PositionCount, index);
    }
}
