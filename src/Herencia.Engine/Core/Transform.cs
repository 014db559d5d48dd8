using System.Numerics;

namespace Herencia.Engine.Core;

/// <summary>Position, rotation and scale of an object relative to its parent.</summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _dirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public GameObject GameObject { get; }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; MarkDirty(); } }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { if (_localRotation != value) { _localRotation = value; MarkDirty(); } }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; MarkDirty(); } }
    }

    /// <summary>Rotation about the z axis in degrees (counter-clockwise, as 2D screens use it).</summary>
    public float LocalRotationZ
    {
        get
        {
            var q = _localRotation;
            return MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * 180f / MathF.PI;
        }
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
    }

    /// <summary>Local position in the xy plane.</summary>
    public Vector2 LocalPosition2D
    {
        get => new(_localPosition.X, _localPosition.Y);
        set => LocalPosition = new Vector3(value.X, value.Y, _localPosition.Z);
    }

    /// <summary>The local-to-world matrix (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                var parent = GameObject.Parent;
                _world = parent is null ? local : local * parent.Transform.LocalToWorld;
                _dirty = false;
            }
            return _world;
        }
    }

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            var parent = GameObject.Parent;
            if (parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(parent.Transform.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get
        {
            var parent = GameObject.Parent;
            return parent is null ? _localRotation : _localRotation * parent.Transform.Rotation;
        }
        set
        {
            var parent = GameObject.Parent;
            LocalRotation = parent is null ? value : value * Quaternion.Inverse(parent.Transform.Rotation);
        }
    }

    /// <summary>Scale of the object in world space (product of the scales up the chain).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var parent = GameObject.Parent;
            return parent is null ? _localScale : _localScale * parent.Transform.LossyScale;
        }
    }

    /// <summary>Maps a local point to world space.</summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);

    /// <summary>Maps a world point to local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 p)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(p, inv);
    }

    internal void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        var children = GameObject.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkDirtyForced();
    }

    private void MarkDirtyForced()
    {
        _dirty = true;
        var children = GameObject.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkDirtyForced();
    }

    internal void ParentChanged() => MarkDirtyForced();
}
