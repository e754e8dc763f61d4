namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Told when the pointer comes over its object or a descendant.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
