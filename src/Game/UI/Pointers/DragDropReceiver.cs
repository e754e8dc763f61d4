namespace Quillhaven.Kelpmoor.Game.UI.Pointers;

/// <summary>Takes a drop, which keeps it from its parents, and does nothing with it.</summary>
public sealed class DragDropReceiver : Component, IDropHandler
{
    public void OnDrop(PointerEvent pointer) { }
}
