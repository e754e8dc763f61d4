namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Makes its object selectable, and is told when it is selected.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
