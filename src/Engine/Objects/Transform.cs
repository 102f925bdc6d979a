using System.Numerics;
using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Engine.Objects;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. World values are derived lazily from a
/// cached world matrix that is rebuilt only after a change above or at this node (reads do not allocate).
/// Axes: +x east, +y up, +z north; <see cref="Forward"/> is local +z.
/// </summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Matrix4x4 _worldInverse = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;
    private bool _inverseDirty = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value.LengthSquared() > 1e-12f ? Quaternion.Normalize(value) : Quaternion.Identity;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = ParentTransform is { } p ? p.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get { EnsureWorld(); return _worldRotation; }
        set => LocalRotation = ParentTransform is { } p ? Quaternion.Inverse(p.Rotation) * value : value;
    }

    /// <summary>World rotation as Euler degrees (z, then x, then y), each in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get => QuaternionEx.ToEuler(Rotation);
        set => Rotation = QuaternionEx.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => QuaternionEx.ToEuler(_localRotation);
        set => LocalRotation = QuaternionEx.Euler(value);
    }

    /// <summary>Scale in world space, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => ParentTransform is { } p ? p.LossyScale * _localScale : _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = QuaternionEx.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Row-vector matrix: world = local × parent's world.</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get { EnsureWorld(); return _world; }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            EnsureWorld();
            if (_inverseDirty)
            {
                Matrix4x4.Invert(_world, out _worldInverse);
                _inverseDirty = false;
            }
            return _worldInverse;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        LocalRotation = rotation;
    }

    private void EnsureWorld()
    {
        if (!_worldDirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (ParentTransform is { } parent)
        {
            _world = local * parent.LocalToWorldMatrix;
            _worldRotation = parent.Rotation * _localRotation;
        }
        else
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        _worldDirty = false;
        _inverseDirty = true;
    }

    /// <summary>
    /// Changes each time the world pose may have changed (this transform's or an ancestor's local pose, or its
    /// parent): a cache of something derived from the world pose stays good while this number does.
    /// </summary>
    internal int WorldVersion { get; private set; }

    /// <summary>
    /// The enabled renderers of this object, told when the world pose may have changed (the same moments
    /// <see cref="WorldVersion"/> moves), so the render registry need not look at the unchanged ones each frame.
    /// </summary>
    internal Rendering.MeshRenderer? Renderers { get; set; }

    /// <summary>A dirty node always has dirty descendants, so the walk stops at the first already-dirty node.</summary>
    private void MarkDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        WorldVersion++;
        Rendering.MeshRenderer.NoteChange(Renderers);
        for (var i = 0; i < ChildList.Count; i++) ChildList[i].MarkDirty();
    }

    internal void CopyLocalPose(Transform from)
    {
        _localPosition = from._localPosition;
        _localRotation = from._localRotation;
        _localScale = from._localScale;
        MarkDirty();
    }
}
