namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Told when the selection leaves its object.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
