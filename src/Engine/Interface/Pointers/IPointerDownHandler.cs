namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Takes a press on its object or on a descendant that does not.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
