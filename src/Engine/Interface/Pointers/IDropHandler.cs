namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Takes a drag that is let go over its object.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}
