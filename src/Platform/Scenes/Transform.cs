using System.Numerics;

namespace Platform.Scenes;

/// <summary>
/// Where an object is: local position, rotation (degrees, counter-clockwise) and scale relative to its
/// parent, and the world values derived from them. World matrices are cached and rebuilt only after
/// something above or at this transform moved.
/// </summary>
public partial class Transform
{
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private bool _worldDirty = true;

    protected internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>The object this transform places.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>Position relative to the parent.</summary>
    public Vector2 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; Invalidate(); } }
    }

    /// <summary>Rotation relative to the parent, in degrees.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { if (_localRotation != value) { _localRotation = value; Invalidate(); } }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector2 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; Invalidate(); } }
    }

    /// <summary>Local-to-world matrix.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = LocalMatrix();
                _world = _parent is null ? local : local * _parent.WorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    /// <summary>Position in the world.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in the world, in degrees.</summary>
    public float Rotation
    {
        get => _parent is null ? _localRotation : _parent.Rotation + _localRotation;
        set => LocalRotation = _parent is null ? value : value - _parent.Rotation;
    }

    /// <summary>The combined scale of this transform and its parents (exact without rotation).</summary>
    public Vector2 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>Turns a point from this transform's space into world space.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Turns a world point into this transform's space.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : world - WorldMatrix.Translation;

    /// <summary>Turns a direction from this transform's space into world space (no translation).</summary>
    public Vector2 TransformVector(Vector2 local) => Vector2.TransformNormal(local, WorldMatrix);

    /// <summary>Local position, rotation and scale in one call.</summary>
    public void SetLocal(Vector2 position, float rotation, Vector2 scale)
    {
        _localPosition = position;
        _localRotation = rotation;
        _localScale = scale;
        Invalidate();
    }

    private Matrix3x2 LocalMatrix()
    {
        var sx = _localScale.X;
        var sy = _localScale.Y;
        if (_localRotation == 0f) return new Matrix3x2(sx, 0f, 0f, sy, _localPosition.X, _localPosition.Y);
        var (sin, cos) = MathF.SinCos(_localRotation * (MathF.PI / 180f));
        return new Matrix3x2(sx * cos, sx * sin, -sy * sin, sy * cos, _localPosition.X, _localPosition.Y);
    }

    /// <summary>Marks this transform and everything below it as moved.</summary>
    protected void Invalidate()
    {
        if (_worldDirty) return; // the subtree is already dirty: children are dirty whenever their parent is
        _worldDirty = true;
        OnMoved();
        for (var i = 0; i < _childCount; i++) _children.Get(i, _childCount).InvalidateFromParent();
    }

    private void InvalidateFromParent()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        OnMoved();
        for (var i = 0; i < _childCount; i++) _children.Get(i, _childCount).InvalidateFromParent();
    }

    /// <summary>Called when this transform's world placement may have changed.</summary>
    protected virtual void OnMoved() { }
}
