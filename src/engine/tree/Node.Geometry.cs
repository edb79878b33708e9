namespace Pebblix.Engine;

// A node's rectangle hangs between two anchors in its parent's rectangle. World objects keep the defaults (centre anchors,
// no size), which makes their anchored position their local position.
public sealed partial class Node
{
    private Vector2 _anchorMin = Anchor.Center;
    private Vector2 _anchorMax = Anchor.Center;
    private Vector2 _pivot = Anchor.Center;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;
    private Vector2 _size;
    private Vector2 _scale = Vector2.One;
    private float _rotation;
    private Matrix3x2 _worldMatrix;
    private bool _worldMatrixStale = true;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetRectValue(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetRectValue(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle that the node's position names, and about which it turns and scales.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetRectValue(ref _pivot, value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetRectValue(ref _sizeDelta, value);
    }

    public Vector2 Size
    {
        get => _size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => _size.X;
        set => SizeDelta = _sizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => _size.Y;
        set => SizeDelta = _sizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>The upright bounds of the rectangle in world units.</summary>
    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            InvalidateWorldMatrix();
            Parent?.InvalidateReach();
        }
    }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + _anchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot in world units. Setting it does nothing under an ancestor that is scaled to zero.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out var toParent))
            {
                LocalPosition = Vector2.Transform(value, toParent);
            }
        }
    }

    /// <summary>The pivot as a view point; the way to carry a place between the camera's space and an overlay.</summary>
    public Vector2 ViewPosition
    {
        get => Position * Canvas.ViewScaleOf(this);
        set => Position = value / Canvas.ViewScaleOf(this);
    }

    /// <summary>The offset of the bottom left corner from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The offset of the top right corner from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + _sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Scale
    {
        get => _scale;
        set
        {
            _scale = value;
            InvalidateWorldMatrix();
            Parent?.InvalidateReach();
        }
    }

    /// <summary>Degrees, counter-clockwise, relative to the parent.</summary>
    public float Rotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            InvalidateWorldMatrix();
            Parent?.InvalidateReach();
        }
    }

    public Vector2 WorldScale => _scale * (Parent?.WorldScale ?? Vector2.One);

    public float WorldRotation => _rotation + (Parent?.WorldRotation ?? 0);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldMatrixStale)
            {
                var local = LocalMatrix;
                _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                _worldMatrixStale = false;
            }

            return _worldMatrix;
        }
    }

    private Vector2 AnchorSpan => Parent is null ? Vector2.Zero : Parent._size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent._size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot - Parent._pivot);

    public void SetScale(float uniform) => Scale = new Vector2(uniform);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + (max - min) * _pivot;
        SizeDelta = max - min;
    }

    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, WorldMatrix);

    /// <summary>A world point in the node's own space; not a number while the node is scaled to zero.</summary>
    public Vector2 WorldToLocal(Vector2 point)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    private (Vector2 Position, Vector2 Scale, float Rotation, Vector2 Size) CaptureWorldPlace() =>
        (Position, WorldScale, WorldRotation, _size);

    private void RestoreWorldPlace((Vector2 Position, Vector2 Scale, float Rotation, Vector2 Size) place)
    {
        var inherited = Parent?.WorldScale ?? Vector2.One;
        if (inherited.X != 0 && inherited.Y != 0)
        {
            Scale = place.Scale / inherited;
        }

        Rotation = place.Rotation - (Parent?.WorldRotation ?? 0);
        Size = place.Size;
        Position = place.Position;
    }

    private void SetRectValue(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            OnRectChanged();
        }
    }

    private void OnRectChanged()
    {
        InvalidateWorldMatrix();
        InvalidateReach();
        var size = AnchorSpan + _sizeDelta;
        if (size == _size)
        {
            return;
        }

        _size = size;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].OnRectChanged();
        }

        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].OnResized();
        }

        Parent?.OnChildrenChanged();
    }

    // A stale node's descendants are always stale too, so the walk can stop at the first one.
    private void InvalidateWorldMatrix()
    {
        if (_worldMatrixStale)
        {
            return;
        }

        _worldMatrixStale = true;
        foreach (var child in _children)
        {
            child.InvalidateWorldMatrix();
        }
    }
}
