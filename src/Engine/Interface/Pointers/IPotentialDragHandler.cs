namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Told of a press that may become a drag of its object.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEvent pointer);
}
