namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Takes a press and release on the same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
