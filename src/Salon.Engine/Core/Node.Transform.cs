using System.Numerics;

namespace Salon.Engine.Core;

/// <remarks>
/// Transform: local position, Euler rotation in degrees (applied Z, then X, then Y) and scale, as 3-vectors.
/// The world matrix is a full 3-D affine transform (row vectors); drawing projects it on the XY plane, so a
/// 180-degree turn about Y mirrors in x.
/// </remarks>
public sealed partial class Node
{
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix = Matrix4x4.Identity;
    private bool _worldDirty = true;

    /// <summary>Bumped on every transform change of this node or an ancestor (lets caches notice).</summary>
    public int TransformVersion { get; private set; }

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; MarkTransformDirty(); } }

    public Vector3 LocalEulerAngles { get => _localEuler; set { _localEuler = value; MarkTransformDirty(); } }

    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkTransformDirty(); } }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            const float d2r = MathF.PI / 180f;
            var rot = Matrix4x4.CreateRotationZ(_localEuler.Z * d2r)
                      * Matrix4x4.CreateRotationX(_localEuler.X * d2r)
                      * Matrix4x4.CreateRotationY(_localEuler.Y * d2r);
            return Matrix4x4.CreateScale(_localScale) * rot * Matrix4x4.CreateTranslation(_localPosition);
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                _worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _worldDirty = false;
            }
            return _worldMatrix;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.WorldToLocal(value);
    }

    /// <summary>Sum of Euler angles up the chain (good enough for Z-only UI rotation and Y turns).</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null ? _localEuler : _localEuler + Parent.EulerAngles;
        set => LocalEulerAngles = Parent is null ? value : value - Parent.EulerAngles;
    }

    /// <summary>Product of local scales up the chain.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 LocalToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 WorldToLocal(Vector3 world)
    {
        if (!Matrix4x4.Invert(WorldMatrix, out var inv)) return Vector3.Zero;
        return Vector3.Transform(world, inv);
    }

    /// <summary>Local translation along X/Y only (the common UI case).</summary>
    public Vector2 LocalPosition2 { get => new(_localPosition.X, _localPosition.Y); set => LocalPosition = new Vector3(value, _localPosition.Z); }

    private void SetWorldMatrix(Matrix4x4 world)
    {
        var local = world;
        if (Parent is not null && Matrix4x4.Invert(Parent.WorldMatrix, out var inv)) local = world * inv;
        if (Matrix4x4.Decompose(local, out var s, out _, out var t))
        {
            _localPosition = t;
            _localScale = s;
        }
    }

    internal void MarkTransformDirty()
    {
        _worldDirty = true;
        TransformVersion++;
        foreach (var c in _children) c.MarkTransformDirty();
    }
}
