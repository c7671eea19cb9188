using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors in its parent's rectangle, a pivot, an anchored
/// position and a size delta. The rectangle, the local position and the world matrix are cached until the element
/// or one of its parents changes.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _pivot = Half;
    private float _z;

    // Caches; invariant: a dirty element has only dirty descendants, since reading a child reads its parent first.
    private bool _dirty = true;
    private bool _dimensionsPending;
    private Rect _rect;
    private Vector3 _cachedLocalPosition;
    private Matrix4x4 _world;
    private Matrix4x4 _plainParentWorld;

    internal RectTransform(SceneObject owner) : base(owner)
    {
    }

    /// <summary>The parent's normalised point the lower-left corner is anchored to.</summary>
    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value, resized: true);
    }

    /// <summary>The parent's normalised point the upper-right corner is anchored to.</summary>
    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value, resized: true);
    }

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value, resized: false);
    }

    /// <summary>The size minus the size the anchors span in the parent.</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value, resized: true);
    }

    /// <summary>The normalised point of the rectangle it rotates and scales around.</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value, resized: true);
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - offsetMin;
            sizeDelta = _sizeDelta - offset;
            anchoredPosition = _anchoredPosition + offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - offsetMax;
            sizeDelta = _sizeDelta + offset;
            anchoredPosition = _anchoredPosition + offset * _pivot;
        }
    }

    /// <summary>The rectangle in the element's own space, the pivot at the origin.</summary>
    public Rect rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>The properties a layout controller drives; the element's own edits to them are overwritten.</summary>
    public DrivenTransformProperties drivenProperties { get; internal set; }

    /// <summary>The component driving <see cref="drivenProperties"/>, if any.</summary>
    public Component? drivenByObject { get; internal set; }

    public override Vector3 localPosition
    {
        get
        {
            Refresh();
            return _cachedLocalPosition;
        }
        set
        {
            Refresh();
            var reference = new Vector2(_cachedLocalPosition.X, _cachedLocalPosition.Y) - _anchoredPosition;
            var anchored = new Vector2(value.X, value.Y) - reference;
            // A place set again unchanged (a follower at rest) changes no frame.
            if (anchored == _anchoredPosition && value.Z == _z)
            {
                return;
            }

            _z = value.Z;
            _anchoredPosition = anchored;
            Changed(resized: false);
        }
    }

    public override Quaternion localRotation
    {
        get => base.localRotation;
        set
        {
            base.localRotation = value;
            Changed(resized: false);
        }
    }

    public override Vector3 localScale
    {
        get => base.localScale;
        set
        {
            if (value == base.localScale)
            {
                return;
            }

            base.localScale = value;
            Changed(resized: false);
        }
    }

    public override Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (Parent is not null and not RectTransform)
            {
                return localMatrix * Parent.localToWorldMatrix;
            }

            Refresh();
            return _world;
        }
    }

    /// <summary>
    /// For an element under a plain transform (a world-space canvas on a moving object): marks it and its descendants
    /// moved when that transform's world placement changed since the last call, since a plain transform tells no rect.
    /// </summary>
    internal void FollowPlainParent()
    {
        if (Parent is null or RectTransform)
        {
            return;
        }

        var world = Parent.localToWorldMatrix;
        if (world == _plainParentWorld)
        {
            return;
        }

        _plainParentWorld = world;
        Changed(resized: false);
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect().size;
        var delta = _sizeDelta;
        var i = (int)axis;
        delta[i] = size - parentSize[i] * (_anchorMax[i] - _anchorMin[i]);
        sizeDelta = delta;
    }

    /// <summary>The four corners in the element's space: lower left, upper left, upper right, lower right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var matrix = localToWorldMatrix;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], matrix);
        }
    }

    /// <summary>The axis-aligned bounds of the world corners, in the world's XY plane.</summary>
    public Rect GetWorldRect()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        var min = new Vector2(corners[0].X, corners[0].Y);
        var max = min;
        for (var i = 1; i < 4; i++)
        {
            var point = new Vector2(corners[i].X, corners[i].Y);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Copies the rectangle's placement from another rect transform (used when cloning).</summary>
    internal void CopyLayoutFrom(RectTransform source)
    {
        _anchorMin = source._anchorMin;
        _anchorMax = source._anchorMax;
        _anchoredPosition = source._anchoredPosition;
        _sizeDelta = source._sizeDelta;
        _pivot = source._pivot;
        _z = source._z;
        Changed(resized: true);
    }

    private void Set(ref Vector2 field, Vector2 value, bool resized)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        Changed(resized);
    }

    private void Changed(bool resized)
    {
        MarkChanged();
        if (MarkDirty(resized))
        {
            NotifyDimensions();
        }

        Runtime.Canvases.OnTransformChanged();
    }

    /// <summary>Marks this element and its descendants dirty; true when some element changed size.</summary>
    private bool MarkDirty(bool resized)
    {
        if (_dirty && !resized)
        {
            return false;
        }

        if (!_dirty)
        {
            _dirty = true;
            NotifyMoved();
        }

        _dimensionsPending |= resized;
        var anyResized = resized;
        foreach (var child in Children)
        {
            if (child is RectTransform rectChild)
            {
                // A child stretched along an axis changes size with its parent.
                var stretched = rectChild._anchorMin != rectChild._anchorMax;
                anyResized |= rectChild.MarkDirty(resized && stretched);
            }
        }

        return anyResized;
    }

    private void NotifyMoved()
    {
        foreach (var component in sceneObject.Components)
        {
            if (component is IRectChangeListener listener)
            {
                listener.OnRectMoved();
            }
        }
    }

    private void NotifyDimensions()
    {
        if (!_dimensionsPending)
        {
            return;
        }

        _dimensionsPending = false;
        foreach (var component in sceneObject.Components)
        {
            if (component is UIBehaviour { isActiveAndEnabled: true } behaviour)
            {
                Runtime.Canvases.Guard(behaviour, static b => b.OnRectTransformDimensionsChange());
            }
        }

        foreach (var child in Children)
        {
            (child as RectTransform)?.NotifyDimensions();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        var parentRect = ParentRect();
        var size = parentRect.size * (_anchorMax - _anchorMin) + _sizeDelta;
        _rect = new Rect(-_pivot * size, size);
        var reference = parentRect.position + parentRect.size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        var position = reference + _anchoredPosition;
        _cachedLocalPosition = new Vector3(position, _z);
        var local = Matrix4x4.CreateScale(base.localScale) * Matrix4x4.CreateFromQuaternion(base.localRotation) *
            Matrix4x4.CreateTranslation(_cachedLocalPosition);
        _world = Parent is null ? local : local * Parent.localToWorldMatrix;
        _dirty = false;
    }

    private Rect ParentRect() => Parent is RectTransform parentRect ? parentRect.rect : default;

    private protected override void OnParentChanged(Transform? oldParent)
    {
        Changed(resized: true);
        NotifyHierarchy(oldParent);
        NotifyHierarchy(Parent);
        NotifyParentChanged(this);
    }

    private protected override void OnSiblingOrderChanged() => NotifyHierarchy(Parent);

    // A layout group closes the gap a destroyed child leaves.
    private protected override void OnDetachedDestroyed(Transform? oldParent) => NotifyHierarchy(oldParent);

    internal override void OnActiveChanged() => NotifyHierarchy(Parent);

    /// <summary>Tells the parent's UI behaviours that its children changed and the canvases that their contents did.</summary>
    private void NotifyHierarchy(Transform? parent)
    {
        Runtime.Canvases.OnStructureChanged();
        if (parent is null || parent.IsDestroyed)
        {
            return;
        }

        foreach (var component in parent.sceneObject.Components)
        {
            if (component is UIBehaviour { isActiveAndEnabled: true } behaviour)
            {
                Runtime.Canvases.Guard(behaviour, static b => b.OnTransformChildrenChanged());
            }
        }
    }

    private static void NotifyParentChanged(Transform node)
    {
        foreach (var component in node.sceneObject.Components)
        {
            if (component is UIBehaviour behaviour)
            {
                node.Runtime.Canvases.Guard(behaviour, static b => b.OnTransformParentChanged());
            }
        }

        foreach (var child in node.Children)
        {
            NotifyParentChanged(child);
        }
    }
}
