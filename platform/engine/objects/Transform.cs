using System.Numerics;

namespace Platform.Engine;

/// <summary>Position, rotation and scale of a scene object relative to its parent, and the object's place in the hierarchy.</summary>
public class Transform : Component
{
    // Changes are stamped from one counter: a transform has changed when it or an ancestor was stamped after it was cleared.
    private static long _changeCounter;

    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _eulerAnglesSet;
    private Quaternion? _rotationOfEulerAnglesSet;
    private long _changedAt = NextChange();
    private long _clearedAt;

    internal Transform(SceneObject owner) : base(owner.Runtime)
    {
        Bind(owner);
        Awoken = true;
    }

    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkChanged();
        }
    }

    public virtual Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkChanged();
        }
    }

    /// <summary>
    /// The local rotation as angles in degrees. While the rotation is the one the angles last set gave, they read back
    /// as set: a turn about one axis past 90 degrees keeps that axis instead of flipping the other two.
    /// </summary>
    public Vector3 localEulerAngles
    {
        get => _rotationOfEulerAnglesSet == localRotation ? _eulerAnglesSet : EulerAngles.FromQuaternion(localRotation);
        set
        {
            localRotation = EulerAngles.ToQuaternion(value);
            _eulerAnglesSet = value;
            _rotationOfEulerAnglesSet = localRotation;
        }
    }

    public virtual Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkChanged();
        }
    }

    /// <summary>
    /// Set by every change of this transform's position, rotation, scale or parent, or of an ancestor's; only code that
    /// sets it to false clears it. New transforms start changed.
    /// </summary>
    public bool hasChanged
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (node._changedAt > _clearedAt)
                {
                    return true;
                }
            }

            return false;
        }
        set
        {
            if (value)
            {
                MarkChanged();
            }
            else
            {
                _clearedAt = Interlocked.Increment(ref _changeCounter);
            }
        }
    }

    /// <summary>Stamps a change of this transform (and so of its descendants).</summary>
    private protected void MarkChanged() => _changedAt = NextChange();

    private static long NextChange() => Interlocked.Increment(ref _changeCounter);

    public Transform? parent
    {
        get => Parent;
        set => SetParent(value, true);
    }

    internal Transform? Parent { get; private set; }

    internal List<Transform> Children => _children;

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The top of this transform's hierarchy.</summary>
    public Transform root
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
            {
                node = node.Parent;
            }

            return node;
        }
    }

    /// <summary>Local space to parent space (row vectors, as System.Numerics: v * M).</summary>
    public Matrix4x4 localMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public virtual Matrix4x4 localToWorldMatrix => Parent is null ? localMatrix : localMatrix * Parent.localToWorldMatrix;

    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.localToWorldMatrix);
        set => localPosition = Parent is null ? value : Vector3.Transform(value, Parent.worldToLocalMatrix);
    }

    public Quaternion rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.rotation * localRotation);
        set => localRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.rotation) * value);
    }

    /// <summary>The approximate world scale (exact without rotated, non-uniformly scaled parents).</summary>
    public Vector3 lossyScale => Parent is null ? localScale : Parent.lossyScale * localScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);
    /// <summary>A vector to world space: rotated and scaled, not moved.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, localToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, worldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>Moves this transform under a new parent (null: the scene root), by default keeping its world placement.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, Parent))
        {
            return;
        }

        for (var node = newParent; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, this))
            {
                throw new InvalidOperationException($"Cannot parent {name} under its own descendant {newParent!.name}");
            }
        }

        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;
        var oldParent = Parent;
        var scene = sceneObject.scene;
        DetachFromParent();
        Parent = newParent;
        if (newParent is null)
        {
            Runtime.Scene.AddRoot(sceneObject);
            sceneObject.OwnerScene = scene;
        }
        else
        {
            newParent._children.Add(this);
        }

        if (worldPositionStays)
        {
            position = worldPosition;
            rotation = worldRotation;
            localScale = newParent is null ? worldScale : SafeDivide(worldScale, newParent.lossyScale);
        }

        MarkChanged();
        if (!sceneObject.Constructing)
        {
            Runtime.Lifecycle.RefreshActivity(sceneObject);
        }

        OnParentChanged(oldParent);
    }

    /// <summary>Called after the transform moved to another parent.</summary>
    private protected virtual void OnParentChanged(Transform? oldParent)
    {
    }

    /// <summary>Called after the sibling order of this transform changed.</summary>
    private protected virtual void OnSiblingOrderChanged()
    {
    }

    /// <summary>Called after the object's active flag changed.</summary>
    internal virtual void OnActiveChanged()
    {
    }

    /// <summary>Takes a destroyed object out of its parent's children and tells the parent so.</summary>
    internal void DetachDestroyed()
    {
        var oldParent = Parent;
        DetachFromParent();
        OnDetachedDestroyed(oldParent);
    }

    /// <summary>Called after a destroyed transform left its parent's children.</summary>
    private protected virtual void OnDetachedDestroyed(Transform? oldParent)
    {
    }

    internal void DetachFromParent()
    {
        if (Parent is null)
        {
            Runtime.Scene.RemoveRoot(sceneObject);
        }
        else
        {
            Parent._children.Remove(this);
        }
    }

    public int GetSiblingIndex() => Siblings.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var siblings = Siblings;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    private List<Transform> Siblings => Parent is null ? Runtime.Scene.RootTransforms : Parent._children;

    /// <summary>The child with the given name, or a descendant by a slash-separated path.</summary>
    public Transform? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node._children.FirstOrDefault(child => child.name == part);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    private static Vector3 SafeDivide(Vector3 value, Vector3 by) => new(
        by.X == 0 ? value.X : value.X / by.X,
        by.Y == 0 ? value.Y : value.Y / by.Y,
        by.Z == 0 ? value.Z : value.Z / by.Z);
}
