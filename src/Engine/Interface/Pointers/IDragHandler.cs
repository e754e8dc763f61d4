namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Takes the drags that start on its object or on a descendant that does not.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
