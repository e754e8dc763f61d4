using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>
/// An object's placement, relative to its parent and in the world. World values are worked out when first asked for; setting a
/// value to what it already is leaves them, and the boxes that follow them, as they are.
/// </summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private bool _isStale = true;
    private int _version;

    /// <summary>Whether <see cref="ShiftTo"/> has moved this transform; the transforms below it then catch up with it as they are read.</summary>
    private bool _slides;

    /// <summary>Where the anchor stood in the world when this world placement was worked out, or last caught up with it.</summary>
    private Vector3 _anchorSeen;

    /// <summary>
    /// How many of the object's components are told, by <see cref="Component.OnWorldPlacementStale"/>, when a world placement that
    /// someone has read goes out of date; not for one below an <see cref="Anchor"/> that moves, which stays up to date. A count rather
    /// than an event, so that a renderer and a collider of one piece coming to life together combine no handlers.
    /// </summary>
    internal int PlacementListeners { get; private set; }

    /// <summary>
    /// While one component alone listens, that one, told straight away without a look at the object's other components, as each part
    /// of a puppet that its clips move is told in every frame. Null while more listen, or once one of several has gone: all are asked then.
    /// </summary>
    private Component? _soleListener;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value == _localPosition)
                return;
            _localPosition = value;
            PlacementChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // A rotation read back and set again need not survive normalising to the very same bits.
            var rotation = value == _localRotation ? value : value.LengthSquared() > 0 ? Quaternion.Normalize(value) : Quaternion.Identity;
            if (rotation == _localRotation)
                return;
            _localRotation = rotation;
            PlacementChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value == _localScale)
                return;
            _localScale = value;
            PlacementChanged();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of all scales down to here; only approximate under a turned, unevenly scaled parent.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => LocalToWorld.Inverted;

    /// <summary>
    /// The nearest ancestor that <see cref="ShiftTo"/> moves, if any. Its moves do not mark this placement out of date: the placement
    /// moves by as much as the anchor has when next read, and whatever is kept of it may be moved alike, by the change in
    /// <see cref="AnchorPosition"/>.
    /// </summary>
    internal Transform? Anchor { get; private set; }

    /// <summary>Where this transform stands in the world, as an anchor: what those below it follow.</summary>
    internal Vector3 AnchorPosition => LocalToWorld.Translation;

    /// <summary>Changes whenever the world placement may have, so that renderers and colliders can keep what they worked out.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var offset = LocalRotation.Inverted * ((Parent?.InverseTransformPoint(world) ?? world) - LocalPosition);
        return DivideByScale(offset, LocalScale);
    }

    /// <summary>Turns a direction without scaling it.</summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Inverted * world;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles)
    {
        if (eulerAngles != Vector3.Zero)
            LocalRotation *= Quaternion.Euler(eulerAngles);
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        Position = point + turn * (Position - point);
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.Up);

    public void LookAt(Vector3 target, Vector3 up)
    {
        if ((target - Position).Normalized != Vector3.Zero)
            Rotation = Quaternion.LookRotation(target - Position, up);
    }

    /// <summary>
    /// Sets the local position of something that only ever moves along, never turning, and carries much below it, such as the map
    /// beneath a boat. The placements below are not marked out of date, nor is what renderers and colliders keep of them: each catches
    /// up by the same offset when it is next read. One below another that moves so is set as any other.
    /// </summary>
    public void ShiftTo(Vector3 localPosition)
    {
        // A kind of transform that keeps more of its own, such as an interface rectangle, is set as ever.
        if (Anchor is not null || GetType() != typeof(Transform))
        {
            LocalPosition = localPosition;
            return;
        }

        if (!_slides)
            BecomeAnchor();
        if (localPosition == _localPosition)
            return;
        if (_isStale)
        {
            LocalPosition = localPosition;
            return;
        }

        _localPosition = localPosition;
        var local = Matrix4x4.Compose(_localPosition, _localRotation, _localScale);
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _version++;
        TellPlacementStale();
        if (IsAttached)
            SceneObject.InterfaceParts?.Changed(isPlacementOnly: true);
    }

    /// <summary>
    /// Marks everything below out of date once, as any move would, so that all that is kept of it is worked out again from placements
    /// that follow this transform.
    /// </summary>
    private void BecomeAnchor()
    {
        _slides = true;
        foreach (var child in _children)
            child.TakeAnchor(this);
        Invalidate();
    }

    /// <summary>Follows a new anchor, or none, down the subtree; a transform that moved as an anchor itself no longer does.</summary>
    private void TakeAnchor(Transform? anchor)
    {
        (Anchor, _slides) = (anchor, false);
        foreach (var child in _children)
            child.TakeAnchor(anchor);
    }

    /// <summary>A transform of the same kind and local placement, on no object yet.</summary>
    protected internal virtual Transform Duplicate() =>
        new() { _localPosition = _localPosition, _localRotation = _localRotation, _localScale = _localScale };

    private void PlacementChanged()
    {
        Invalidate();
        if (IsAttached)
            SceneObject.InterfaceParts?.Changed(isPlacementOnly: true);
    }

    /// <summary>Marks the world placement of this subtree as out of date.</summary>
    protected void Invalidate()
    {
        if (_isStale)
            return;

        _isStale = true;
        TellPlacementStale();
        // Those told of a move keep or forget what they worked out; none of them changes the tree.
        foreach (var child in CollectionsMarshal.AsSpan(_children))
            child.Invalidate();
    }

    /// <summary>Has <paramref name="listener"/>, one of the object's components, told of each move; see <see cref="PlacementListeners"/>.</summary>
    internal void AddPlacementListener(Component listener) => _soleListener = ++PlacementListeners == 1 ? listener : null;

    internal void RemovePlacementListener() => (PlacementListeners, _soleListener) = (PlacementListeners - 1, null);

    private void TellPlacementStale()
    {
        if (PlacementListeners == 0)
            return;
        if (_soleListener is { } sole)
        {
            sole.OnWorldPlacementStale();
            return;
        }

        var components = SceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
            components[i].OnWorldPlacementStale();
    }

    private static Vector3 DivideByScale(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);

    private void Refresh()
    {
        if (!_isStale)
        {
            if (Anchor is { } anchor)
                CatchUp(anchor.AnchorPosition);
            return;
        }

        // Every kind of transform keeps its local position here, however it is set.
        var local = Matrix4x4.Compose(_localPosition, _localRotation, _localScale);
        if (Parent is { } parent)
            (_localToWorld, _rotation) = (local * parent.LocalToWorld, parent._rotation * _localRotation);
        else
            (_localToWorld, _rotation) = (local, _localRotation);
        _isStale = false;
        _version++;
        if (Anchor is { } followed)
            _anchorSeen = followed.AnchorPosition;
    }

    /// <summary>Moves a placement that is up to date by as much as its anchor has moved since.</summary>
    private void CatchUp(Vector3 anchorPosition)
    {
        if (anchorPosition == _anchorSeen)
            return;
        _localToWorld.Translation += anchorPosition - _anchorSeen;
        _anchorSeen = anchorPosition;
        _version++;
    }
}
