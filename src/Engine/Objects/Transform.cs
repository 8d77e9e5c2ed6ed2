using System.Numerics;

namespace YelkRun.Engine.Objects;

/// <summary>
/// Position, rotation and scale relative to the parent. The engine's axes: x to the right, y up, z forward
/// (the direction of the run).
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private readonly GameObject _owner;
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // The world matrix is asked for many times a frame (colliders, cameras, children) and changes far less often:
    // it is kept until this transform's local values, its parent or its parent's world matrix change.
    private int _localVersion;
    private int _worldVersion;
    private Matrix4x4 _world;
    private bool _worldKept;
    private int _keptLocalVersion;
    private Transform? _keptParent;
    private int _keptParentVersion;

    internal Transform(GameObject owner) => _owner = owner;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            _localVersion++;
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            _localVersion++;
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _localVersion++;
        }
    }

    public Transform? Parent => _parent;

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 Position
    {
        get => _parent is null ? LocalPosition : Vector3.Transform(LocalPosition, _parent.LocalToWorld);
        set
        {
            if (_parent is null) LocalPosition = value;
            else LocalPosition = Vector3.Transform(value, _parent.WorldToLocal);
        }
    }

    public Quaternion Rotation
    {
        get => _parent is null ? LocalRotation : _parent.Rotation * LocalRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(LocalRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>Scale along the parent chain, ignoring rotation skew.</summary>
    public Vector3 LossyScale => _parent is null ? LocalScale : _parent.LossyScale * LocalScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            // The parent's matrix is brought up to date first, so its version says whether ours still holds.
            var parentWorld = _parent?.LocalToWorld ?? Matrix4x4.Identity;
            var parentVersion = _parent?._worldVersion ?? 0;
            if (_worldKept && _keptLocalVersion == _localVersion && _keptParent == _parent && _keptParentVersion == parentVersion)
                return _world;
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                        Matrix4x4.CreateTranslation(_localPosition);
            _world = _parent is null ? local : local * parentWorld;
            (_worldKept, _keptLocalVersion, _keptParent, _keptParentVersion) = (true, _localVersion, _parent, parentVersion);
            _worldVersion++;
            return _world;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Rotates by Euler angles in degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation *= EulerAngles.ToQuaternion(eulerDegrees);

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor._parent)
        {
            if (ancestor == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            // The size on screen stays too; an axis the new parent flattens to zero keeps its local scale.
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                parentScale.X != 0f ? scale.X / parentScale.X : LocalScale.X,
                parentScale.Y != 0f ? scale.Y / parentScale.Y : LocalScale.Y,
                parentScale.Z != 0f ? scale.Z / parentScale.Z : LocalScale.Z);
        }
        if (!_owner.IsTemplate) _owner.World.Lifecycle.ParentChanged(_owner);
    }

    /// <summary>The direct child with this name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child._owner.Name == name) return child;
        }
        return null;
    }

    internal void DetachFromParent()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    internal void AdoptChild(Transform child)
    {
        child._parent = this;
        _children.Add(child);
    }
}
