using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Rendering;

/// <summary>
/// A polyline of points drawn as a flat ribbon of one width and colour that turns to face the camera. Points are
/// in world space, or in the object's local space with <see cref="UseWorldSpace"/> off.
/// </summary>
public sealed class LineRenderer : Behaviour
{
    [SerializeField] private List<Vector3> _positions = new();
    private RenderRegistry? _registry;

    /// <summary>The ribbon's width in world units.</summary>
    [field: SerializeField] public float Width { get; set; } = 0.1f;

    /// <summary>The line's colour; alpha below 1 draws it see-through.</summary>
    [field: SerializeField] public Color Color { get; set; } = Color.White;

    /// <summary>True: points are world positions; false: they move with the object.</summary>
    [field: SerializeField] public bool UseWorldSpace { get; set; } = true;

    /// <summary>How many points the line has; growing it adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < _positions.Count) _positions.RemoveRange(value, _positions.Count - value);
            while (_positions.Count < value) _positions.Add(Vector3.Zero);
        }
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    /// <summary>Replaces every point (the count becomes the number given).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        foreach (var position in positions) _positions.Add(position);
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 WorldPosition(int index) => UseWorldSpace ? _positions[index] : Transform.TransformPoint(_positions[index]);

    /// <summary>
    /// Fills <paramref name="vertices"/> with the ribbon seen from <paramref name="eye"/>: two world points per line
    /// point (left, then right of the line), so segment i spans vertices 2i..2i+3. Nothing for fewer than two points.
    /// </summary>
    public void BuildRibbon(Vector3 eye, List<Vector3> vertices)
    {
        vertices.Clear();
        var count = _positions.Count;
        if (count < 2 || Width <= 0f) return;
        var half = Width * 0.5f;
        var side = Vector3.UnitX;
        for (var i = 0; i < count; i++)
        {
            var point = WorldPosition(i);
            var along = WorldPosition(Math.Min(i + 1, count - 1)) - WorldPosition(Math.Max(i - 1, 0));
            var across = Vector3.Cross(along, eye - point);
            // Seen end-on (or a repeated point) the line keeps the side it had.
            if (across.LengthSquared() > 1e-12f) side = Vector3.Normalize(across);
            vertices.Add(point - side * half);
            vertices.Add(point + side * half);
        }
    }

    protected override void OnEnable() => (_registry = Context.Rendering).Add(this);

    protected override void OnDisable()
    {
        _registry?.Remove(this);
        _registry = null;
    }
}
