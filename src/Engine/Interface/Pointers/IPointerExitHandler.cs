namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Told when the pointer leaves its object and all its descendants.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
