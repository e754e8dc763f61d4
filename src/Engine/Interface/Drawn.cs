namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>Sets what a component shows or how it lays out on a canvas, and tells the canvas when it has truly changed.</summary>
internal static class Drawn
{
    public static void Set<T>(Component owner, ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        Changed(owner);
    }

    public static void Changed(Component owner)
    {
        if (owner.IsAttached)
            InterfaceParts.TellOf(owner.SceneObject);
    }
}
