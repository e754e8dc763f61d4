using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Scenes;

public partial class Transform
{
    private readonly List<Transform> _children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>A view of the children as they are now: take <c>ToArray()</c> before re-parenting them or destroying them at once.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children.Count;

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? SceneObject.Name : $"{Parent.Path}/{SceneObject.Name}";

    /// <summary>The place among the parent's children; on a canvas, later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent.ChildCount), this);
            SceneObject.TreeChanges++;
            InterfaceParts.TellOf(Parent.SceneObject);
            Parent.Notify(Callback.ChildrenChanged);
        }
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>For a parent whose children come and go in play: room for this many, so that one joining allocates nothing.</summary>
    public void KeepRoomForChildren(int count) => _children.EnsureCapacity(count);

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>A child by name, or a descendant by a path of names, active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.SceneObject.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>The first descendant of that name at any depth, active or not.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if ((child.SceneObject.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Becomes the parent's last child. A dormant object put under a live parent comes to life.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        parent = parent.Exists ? parent : null;
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"\"{Path}\" cannot go under its own descendant \"{parent.Path}\".");
        if (parent is not null && SceneObject.IsLive && !parent.SceneObject.IsLive)
            throw new InvalidOperationException($"The live object \"{Path}\" cannot go under the template \"{parent.Path}\".");

        var world = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        Relink(parent);
        if (keepWorldPlacement)
        {
            (Position, Rotation) = (world.Position, world.Rotation);
            LocalScale = DivideByScale(world.WorldScale, parent?.WorldScale ?? Vector3.One);
        }

        AnnounceNewParent();
    }

    /// <summary>Runs as soon as the parent has changed, dormant or live, before any component hears of it.</summary>
    protected virtual void OnRelinked() { }

    internal void Detach()
    {
        var former = Parent;
        Parent = null;
        if (former is null && SceneObject.IsLive)
            SceneManager.RemoveRoot(SceneObject);
        former?._children.Remove(this);
        SceneObject.TreeChanges++;
        if (former is not null)
            InterfaceParts.TellOf(former.SceneObject);
        former?.Notify(Callback.ChildrenChanged);
    }

    private void Relink(Transform? parent)
    {
        Detach();
        Parent = parent;
        parent?._children.Add(this);
        var anchor = parent is null ? null : parent._slides ? parent : parent.Anchor;
        if (anchor != Anchor || (_slides && anchor is not null))
            TakeAnchor(anchor);
        SceneObject.TreeChanges++;
        if (parent is not null)
            InterfaceParts.TellOf(parent.SceneObject);
        if (parent is null && SceneObject.IsLive)
            SceneManager.AddRoot(SceneObject);
        Invalidate();
        OnRelinked();
    }

    private void AnnounceNewParent()
    {
        var wasActive = SceneObject.ActiveInHierarchy;
        if (Parent is { SceneObject.IsLive: true } && !SceneObject.IsLive)
            SceneObject.MarkLive();
        SceneObject.RefreshActivity();
        if (wasActive && SceneObject.ActiveInHierarchy)
        {
            using var moved = ScratchList<Component>.Rent();
            CollectComponentsInChildren(moved.Items);
            foreach (var component in moved.Items)
                component.Run(Callback.ParentChanged);
        }

        Parent?.Notify(Callback.ChildrenChanged);
    }

    private void Notify(Callback callback)
    {
        var components = SceneObject.ComponentList;
        for (var index = 0; SceneObject.ActiveInHierarchy && index < components.Count; index++)
            components[index].Run(callback);
    }
}
