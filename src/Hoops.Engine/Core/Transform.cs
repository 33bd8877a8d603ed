using System.Numerics;

namespace Hoops.Engine.Core;

/// <summary>
/// Position, rotation and scale of one scene object, relative to its parent. The world position,
/// the world rotation with the scale, and the local-to-world matrix are each worked out when first
/// read after a change anywhere up the chain, and kept until the next change.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private bool _positionDirty = true;
    private bool _rotationDirty = true; // the rotation and the lossy scale
    private bool _matrixDirty = true;
    // This object and every descendant have all three dirty: a change here need go no further.
    private bool _subtreeDirty = true;
    private int _poseChanges;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _lossyScale;
    private Matrix4x4 _localToWorld;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    /// <summary>
    /// Counts the changes to the world pose (here or up the chain) since creation, at least one per
    /// change after the pose was last read; a reader that keeps what it worked out from the pose
    /// may keep it while the count stands.
    /// </summary>
    internal int PoseChanges => _poseChanges;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetLocalPosition(value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocalRotation(Quaternion.Normalize(value));
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (SameBits(value, _localScale)) return;
            _localScale = value;
            MarkWorldDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => SetLocalRotation(Rotations.Euler(value));
    }

    public Vector3 Position
    {
        get
        {
            if (_positionDirty)
            {
                _worldPosition = Parent == null ? _localPosition : Parent.TransformPoint(_localPosition);
                _positionDirty = false;
                LeaveSubtreeDirty();
            }
            return _worldPosition;
        }
        set => SetLocalPosition(Parent == null ? value : Parent.InverseTransformPoint(value));
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateRotation();
            return _worldRotation;
        }
        set => SetLocalRotation(Parent == null
            ? Quaternion.Normalize(value)
            : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value));
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>Product of the scales up the chain; exact for unrotated or uniformly scaled chains.</summary>
    public Vector3 LossyScale
    {
        get
        {
            UpdateRotation();
            return _lossyScale;
        }
    }

    /// <summary>Scale, then rotation, then position, then the parent's matrix (row vectors, System.Numerics order).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_matrixDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
                _matrixDirty = false;
                LeaveSubtreeDirty();
            }
            return _localToWorld;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        // Up the chain one parent at a time: a hand's point passes through every bone above it.
        var p = local;
        for (var t = this; t != null; t = t.Parent)
            p = Vector3.Transform(p * t._localScale, t._localRotation) + t._localPosition;
        return p;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        return Divide(Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation)), _localScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.LookRotation(worldPoint - Position);

    /// <summary>Re-parents; by default the world pose is kept, otherwise the local pose stays as it was.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"[Transform] {GameObject.Name} cannot become its own descendant");

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        var scene = GameObject.Scene;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        GameObject.Runtime.NoteHierarchyChange();

        if (keepWorldPose)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = Divide(worldScale, parentScale);
        }
        MarkWorldDirty();
        GameObject.OnParentChanged(wasActive, scene);
    }

    public Transform? Find(string childName)
    {
        foreach (var c in _children)
            if (c.GameObject.Name == childName) return c;
        return null;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    // The same sums, in the same order, as reading the pose up the chain each time, so a kept
    // pose is bit for bit the pose worked out afresh.
    private void UpdateRotation()
    {
        if (!_rotationDirty) return;
        if (Parent == null)
        {
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
            _lossyScale = Parent.LossyScale * _localScale;
        }
        _rotationDirty = false;
        LeaveSubtreeDirty();
    }

    // Setting what is already there (a model held at its origin each frame) keeps the kept poses.
    private void SetLocalPosition(Vector3 position)
    {
        if (SameBits(position, _localPosition)) return;
        _localPosition = position;
        MarkWorldDirty();
    }

    private void SetLocalRotation(Quaternion rotation)
    {
        if (SameBits(rotation, _localRotation)) return;
        _localRotation = rotation;
        MarkWorldDirty();
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToUInt32Bits(a.X) == BitConverter.SingleToUInt32Bits(b.X)
        && BitConverter.SingleToUInt32Bits(a.Y) == BitConverter.SingleToUInt32Bits(b.Y)
        && BitConverter.SingleToUInt32Bits(a.Z) == BitConverter.SingleToUInt32Bits(b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        SameBits(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z)) && BitConverter.SingleToUInt32Bits(a.W) == BitConverter.SingleToUInt32Bits(b.W);

    private void MarkWorldDirty()
    {
        if (_subtreeDirty) return;
        _poseChanges++;
        _positionDirty = _rotationDirty = _matrixDirty = true;
        // Most children of a moved player are dirty already; only the ones read since go deeper.
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (!child._subtreeDirty) child.MarkWorldDirty();
        }
        _subtreeDirty = true;
    }

    // Something here is clean again, so this object and its ancestors no longer have a wholly dirty subtree.
    private void LeaveSubtreeDirty()
    {
        for (var t = this; t != null && t._subtreeDirty; t = t.Parent) t._subtreeDirty = false;
    }

    internal void DetachForDestroy() => Parent?._children.Remove(this);

    private static Vector3 Divide(Vector3 a, Vector3 b) => new(
        b.X == 0f ? 0f : a.X / b.X,
        b.Y == 0f ? 0f : a.Y / b.Y,
        b.Z == 0f ? 0f : a.Z / b.Z);
}
