namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>
/// What the interface keeps on an object under a canvas. It hears of every change that could alter what the canvas draws, so that a
/// canvas nothing has changed on can draw what it drew before.
/// </summary>
internal abstract class InterfaceParts
{
    /// <param name="isPlacementOnly">Only the object's own place in its parent moved.</param>
    public abstract void Changed(bool isPlacementOnly);

    /// <summary>
    /// A change to an object's components, activity or children. The parent hears of it for an object that the interface has not
    /// met yet, such as one just put under it.
    /// </summary>
    public static void TellOf(SceneObject changed) =>
        (changed.InterfaceParts ?? changed.Transform.Parent?.SceneObject.InterfaceParts)?.Changed(isPlacementOnly: false);
}
