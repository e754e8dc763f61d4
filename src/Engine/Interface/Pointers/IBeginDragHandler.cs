namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Told when a press has moved far enough to be a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
