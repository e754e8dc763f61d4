namespace Quillhaven.Kelpmoor.Engine.Interface.Controls;

/// <summary>A control that raises <see cref="Clicked"/> when pressed and let go.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public Signal Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsActiveAndEnabled && IsInteractable)
            Clicked.Invoke();
    }
}
