namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Told when the drag of its object is let go.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
