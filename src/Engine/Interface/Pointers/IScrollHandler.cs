namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Takes the mouse wheel.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
