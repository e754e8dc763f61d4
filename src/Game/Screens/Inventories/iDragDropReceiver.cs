namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

/// <summary>Hears the moves and the release of a cell that is being dragged out.</summary>
public interface iDragDropReceiver
{
    void DDOnDrag(PointerEvent pointer);

    void DDOnDrop(PointerEvent pointer);
}
