using System.Numerics;
using Brindlewick.Engine.Scenes;

namespace Brindlewick.Engine.Objects;

/// <summary>
/// Where and how a clone is placed. <see cref="BeforeActivate"/> runs after the clone is placed but while its root
/// is still inactive, so nothing has woken yet: the seam for injecting every component before Awake.
/// </summary>
public readonly record struct InstantiateOptions
{
    /// <summary>Parent of the clone; when null the clone is a root of <see cref="Scene"/> (or of the original's scene).</summary>
    public Transform? Parent { get; init; }

    public Scene? Scene { get; init; }

    /// <summary>With a parent: keep the original's world pose instead of its local values.</summary>
    public bool WorldPositionStays { get; init; }

    /// <summary>World position of the clone's root, applied after parenting.</summary>
    public Vector3? Position { get; init; }

    public Quaternion? Rotation { get; init; }

    public Action<GameObject>? BeforeActivate { get; init; }
}
