using System.Numerics;
using System.Runtime.CompilerServices;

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

    /// <summary>A pose owed to this bone, written when the bone or anything under it is first read.</summary>
    internal OwedPose? OwedPose { get; set; }

    /// <summary>The longest taxicab offset from its parent any pose owed to this bone can give it.</summary>
    internal float OwedOffsetMost { get; set; }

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
        get
        {
            OwedPose?.Settle();
            return _localPosition;
        }
        set => SetLocalPosition(value);
    }

    public Quaternion LocalRotation
    {
        get
        {
            OwedPose?.Settle();
            return _localRotation;
        }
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
        get => Rotations.ToEuler(LocalRotation);
        set => SetLocalRotation(Rotations.Euler(value));
    }

    // Read far more often than changed: the kept pose is returned inline, the work stays out of line.
    public Vector3 Position
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _positionDirty ? WorkOutPosition() : _worldPosition;
        set => SetLocalPosition(Parent == null ? value : Parent.InverseTransformPoint(value));
    }

    private Vector3 WorkOutPosition()
    {
        SettlePoses();
        _worldPosition = Parent == null ? _localPosition : Parent.TransformPointAsPosed(_localPosition);
        _positionDirty = false;
        LeaveSubtreeDirty();
        return _worldPosition;
    }

    public Quaternion Rotation
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _rotationDirty ? WorkOutRotation() : _worldRotation;
        set => SetLocalRotation(Parent == null
            ? Quaternion.Normalize(value)
            : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value));
    }

    private Quaternion WorkOutRotation()
    {
        SettlePoses();
        UpdateRotation();
        return _worldRotation;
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
            if (_rotationDirty) WorkOutRotation();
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
                SettlePoses();
                UpdateMatrix();
            }
            return _localToWorld;
        }
    }

    private void UpdateMatrix()
    {
        if (!_matrixDirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent == null) _localToWorld = local;
        else
        {
            Parent.UpdateMatrix();
            _localToWorld = local * Parent._localToWorld;
        }
        _matrixDirty = false;
        LeaveSubtreeDirty();
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        SettlePoses();
        return TransformPointAsPosed(local);
    }

    private Vector3 TransformPointAsPosed(Vector3 local)
    {
        // Up the chain one parent at a time: a hand's point passes through every bone above it.
        var p = local;
        for (var t = this; t != null; t = t.Parent)
            p = Vector3.Transform(p * t._localScale, t._localRotation) + t._localPosition;
        return p;
    }

    /// <summary>
    /// The furthest this object's origin can be from <paramref name="ancestor"/>'s with the chain between
    /// them as it stands or is owed a pose: each offset up the chain (taxicab, never shorter than the
    /// straight one; for a bone owed a pose, the longest any pose can give it) stretched by the largest
    /// scale above it, with room for rounding. Nothing is posed to tell. Infinite when
    /// <paramref name="ancestor"/> is not above.
    /// </summary>
    public float ReachFrom(Transform ancestor)
    {
        if (ancestor == this) return 0f;
        float reach = OffsetMost();
        var t = Parent;
        for (; t != null && t != ancestor; t = t.Parent) reach = reach * Stretch(t._localScale) + t.OffsetMost();
        if (t == null) return float.PositiveInfinity;
        for (; t != null; t = t.Parent) reach *= Stretch(t._localScale);
        return reach * 1.001f + 0.01f;
    }

    private float OffsetMost()
    {
        float now = MathF.Abs(_localPosition.X) + MathF.Abs(_localPosition.Y) + MathF.Abs(_localPosition.Z);
        return OwedPose is { Owed: true } ? MathF.Max(now, OwedOffsetMost) : now;
    }

    private static float Stretch(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        SettlePoses();
        return InverseTransformPointAsPosed(world);
    }

    private Vector3 InverseTransformPointAsPosed(Vector3 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPointAsPosed(world);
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
            Parent.UpdateRotation();
            _worldRotation = Quaternion.Normalize(Parent._worldRotation * _localRotation);
            _lossyScale = Parent._lossyScale * _localScale;
        }
        _rotationDirty = false;
        LeaveSubtreeDirty();
    }

    // Setting what is already there (a model held at its origin each frame) keeps the kept poses.
    private void SetLocalPosition(Vector3 position)
    {
        OwedPose?.Settle();
        if (SameBits(position, _localPosition)) return;
        _localPosition = position;
        MarkWorldDirty();
    }

    private void SetLocalRotation(Quaternion rotation)
    {
        OwedPose?.Settle();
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

    /// <summary>
    /// Brings in the poses owed here and up the chain before a pose is worked out from the local
    /// ones. Whatever sits under a bone that is owed a pose is dirty, so kept poses never need this.
    /// </summary>
    private void SettlePoses()
    {
        for (var t = this; t != null; t = t.Parent) t.OwedPose?.Settle();
    }

    /// <summary>Everything under this bone is to be worked out afresh once the pose owed to it is in.</summary>
    internal void MarkPoseOwed() => MarkWorldDirty();

    // Most calls find the subtree dirty already, so that check is made inline.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void MarkWorldDirty()
    {
        if (!_subtreeDirty) MarkCleanWorldDirty();
    }

    private void MarkCleanWorldDirty()
    {
        _poseChanges++;
        _positionDirty = _rotationDirty = _matrixDirty = true;
        // Most children of a moved player are dirty already; only the ones read since go deeper.
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (!child._subtreeDirty) child.MarkCleanWorldDirty();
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
