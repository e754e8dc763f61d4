namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Told when a press that its object took is let go, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
