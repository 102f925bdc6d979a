using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics.Geometry;

namespace Brindlewick.Engine.Physics;

/// <summary>
/// A collision shape on an object. It takes part in physics while it is enabled and its object is active;
/// the object's layer decides, through the layer matrix, what it meets. A trigger collider does not block:
/// it only reports enter, stay and exit to the trigger hooks of the components on both objects.
/// </summary>
public abstract class Collider : Behaviour
{
    [SerializeField] private bool _isTrigger;
    private ColliderEntry? _entry;

    /// <summary>Reports overlaps instead of blocking.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The world box around the shape as it stands now.</summary>
    public Bounds Bounds => BuildShape().Bounds;

    /// <summary>The point of the collider nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var shape = BuildShape();
        if (shape.Kind == ShapeKind.Box) return shape.ClosestPointOnBox(point);
        var onSegment = Segments.ClosestPointOnSegment(shape.P0, shape.P1, point);
        var offset = point - onSegment;
        return offset.LengthSquared() <= shape.Radius * shape.Radius ? point : onSegment + Vector3.Normalize(offset) * shape.Radius;
    }

    internal ColliderEntry? Entry => _entry;
    private ColliderEntry? _left;

    /// <summary>The shape in world space from the transform as it stands now.</summary>
    internal abstract WorldShape BuildShape();

    protected override void OnEnable()
    {
        base.OnEnable();
        _entry = Physics.Register(this, _left);
        _left = null;
    }

    protected override void OnDisable()
    {
        if (_entry is not null) Physics.Unregister(_entry);
        // Kept for the next enable: pooled objects switch their colliders off and on at every use.
        _left = _entry;
        _entry = null;
        base.OnDisable();
    }

    /// <summary>Call when a shape value changes, so the next step sees the new shape.</summary>
    protected void ShapeChanged()
    {
        if (_entry is not null) _entry.ShapeDirty = true;
    }

    /// <summary>Stores a shape value and marks the shape for rebuilding.</summary>
    protected void SetShape<T>(ref T field, T value)
    {
        field = value;
        ShapeChanged();
    }

    protected PhysicsWorld Physics => Context.Physics;

    /// <summary>Largest absolute component, for radii under non-uniform scale.</summary>
    protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
