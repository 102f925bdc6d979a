using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>The parents of the normal and the expanded set of walk colliders.</summary>
public sealed class MapWalkCollidersServiceParams(Transform normalRoot, Transform expandedRoot)
{
    public Transform NormalRoot { get; } = normalRoot;

    public Transform ExpandedRoot { get; } = expandedRoot;
}
