namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>
/// A node of the scene tree, which carries components. One made with <c>new</c> is dormant: nothing on it runs or is drawn
/// until it is cloned, spawned or put under a live parent. Templates are dormant trees.
/// </summary>
public sealed partial class SceneObject : SceneElement
{
    /// <param name="name">What searches and error messages call it.</param>
    /// <param name="transform">A special kind of transform, such as a rectangle on the canvas.</param>
    public SceneObject(string name = "Object", Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.AttachTo(this);
    }

    public string Name { get; set; }

    /// <summary>From 0 to 31; cameras and ray casts choose objects by a <see cref="LayerMask"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            foreach (var component in ComponentList)
            {
                if (component is Renderer renderer)
                    renderer.RefreshLayer();
            }
        }
    }

    public override Transform Transform { get; }

    public IReadOnlyList<Component> Components => ComponentList;

    internal List<Component> ComponentList { get; } = [];

    /// <summary>Counts the components added and removed, so that what is found among them can be kept until they change.</summary>
    internal int ComponentChanges
    {
        get;
        set
        {
            field = value;
            TreeChanges++;
            Scenes.InterfaceParts.TellOf(this);
        }
    }

    /// <summary>
    /// Grows whenever any object gains or loses a component or a child, or is switched on or off, so that what a search of a subtree
    /// found can be kept while it stays the same.
    /// </summary>
    public static int TreeChanges { get; internal set; }

    /// <summary>What the interface found among the components, kept for the tree walks that it makes every frame.</summary>
    internal InterfaceParts? InterfaceParts { get; set; }

    /// <summary>A new, empty object in the running scene, at its parent's origin.</summary>
    public static SceneObject Create(string name, Transform? parent = null) => new SceneObject(name).Spawn(parent);

    /// <summary>Adds a component that has no <c>required</c> members.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type) => AddComponent(Component.Construct(type));

    public T AddComponent<T>(T component) where T : Component
    {
        component.AttachTo(this);
        ComponentList.Add(component);
        ComponentChanges++;
        if (ActiveInHierarchy)
        {
            component.EnsureCreated();
            component.RefreshRunning();
        }

        return component;
    }

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    public SceneObject With(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            AddComponent(component);
        return this;
    }

    /// <summary>Adopts the objects, or the objects of the components, keeping their local placement.</summary>
    public SceneObject Add(params IEnumerable<SceneElement> children)
    {
        foreach (var child in children)
            child.Transform.SetParent(Transform, keepWorldPlacement: false);
        return this;
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children)
            child.SceneObject.SetLayerRecursively(layer);
    }

    public override string ToString() => Name;
}
