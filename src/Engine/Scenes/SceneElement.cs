namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>What scene objects and components share: a place in the tree, searches from it, and an end.</summary>
public abstract class SceneElement
{
    private protected SceneElement()
    {
    }

    public abstract Transform Transform { get; }

    internal bool IsDestroyed { get; private protected set; }

    private SceneObject Owner => Transform.SceneObject;

    /// <summary>Destroys this at the end of the frame in which <paramref name="delay"/> seconds have passed.</summary>
    public void Destroy(float delay = 0) => Destruction.Schedule(this, delay);

    public abstract void DestroyImmediate();

    /// <summary>The object's first component of this class or interface.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in Owner.ComponentList)
        {
            if (component is T match)
                return match;
        }

        return Transform as T;
    }

    /// <summary>A component without which the object is wrongly built.</summary>
    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"\"{Transform.Path}\" has no {typeof(T).Name}.");

    public List<T> GetComponents<T>() where T : class
    {
        List<T> found = [];
        CollectOwn(found);
        return found;
    }

    /// <summary>Searches this object, active or not, and then its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;

        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.SceneObject.ActiveSelf) && child.GetComponentInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends to a list that the caller keeps, for searches made every frame.</summary>
    public void CollectComponentsInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        CollectOwn(found);
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.CollectComponentsInChildren(found, includeInactive);
        }
    }

    /// <summary>Searches this object and then its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Transform.Parent?.GetComponentInParent<T>();

    private void CollectOwn<T>(List<T> found) where T : class
    {
        if (Transform is T transform)
            found.Add(transform);
        foreach (var component in Owner.ComponentList)
        {
            if (component is T match)
                found.Add(match);
        }
    }
}
