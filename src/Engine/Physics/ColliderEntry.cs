using System.Numerics;
using Brindlewick.Engine.Physics.Geometry;

namespace Brindlewick.Engine.Physics;

/// <summary>The physics world's record of one registered collider: its shape as last seen, grid place and pairs.</summary>
internal sealed class ColliderEntry(Collider collider, int id)
{
    private int _transformVersion = -1;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _scale;

    public Collider Collider { get; } = collider;
    public int Id { get; private set; } = id;
    public WorldShape Shape { get; private set; }
    public Bounds Bounds => Shape.Bounds;
    public bool Registered { get; set; } = true;
    public bool ShapeDirty { get; set; } = true;

    /// <summary>Set when the shape changed since the last step, so its pairs are looked at again.</summary>
    public bool Moved { get; set; }

    /// <summary>Seen moving at least once since it registered.</summary>
    public bool IsDynamic { get; set; }

    /// <summary>The object's layer as the pairs were last tested with.</summary>
    public int Layer { get; private set; } = collider.GameObject.Layer;

    public CellRange Range { get; set; }
    public bool InGrid { get; set; }
    public int QueryStamp { get; set; }
    public List<TriggerPair> Pairs { get; } = new();

    /// <summary>
    /// Makes a record that has left the world (its pairs all ended) new again under a new id, so a collider switched
    /// off and on keeps its record and the storage of its pairs instead of a new one each time.
    /// </summary>
    public ColliderEntry Renew(int id)
    {
        Id = id;
        _transformVersion = -1;
        Registered = true;
        ShapeDirty = true;
        Moved = false;
        IsDynamic = false;
        Layer = Collider.GameObject.Layer;
        Range = default;
        InGrid = false;
        QueryStamp = 0;
        return this;
    }

    /// <summary>True once when the object's layer changed, so its pairs are tested again under the layer matrix.</summary>
    public bool TakeLayerChange()
    {
        var layer = Collider.GameObject.Layer;
        if (layer == Layer) return false;
        Layer = layer;
        return true;
    }

    /// <summary>
    /// Rebuilds the shape when the transform (its world pose, through any parent) or a shape value changed; true
    /// when it did. A collider whose transform was not touched costs one number compared; one set to the pose it
    /// already had counts as still.
    /// </summary>
    public bool Sync()
    {
        var transform = Collider.Transform;
        if (!ShapeDirty && transform.WorldVersion == _transformVersion) return false;
        var position = transform.Position;
        var rotation = transform.Rotation;
        var scale = transform.LossyScale;
        _transformVersion = transform.WorldVersion;
        if (!ShapeDirty && position == _position && rotation == _rotation && scale == _scale) return false;
        _position = position;
        _rotation = rotation;
        _scale = scale;
        ShapeDirty = false;
        Shape = Collider.BuildShape();
        return true;
    }
}
