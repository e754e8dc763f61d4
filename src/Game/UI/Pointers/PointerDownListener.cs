namespace Quillhaven.Kelpmoor.Game.UI.Pointers;

/// <summary>Signals the moment it is pressed. It claims the release and the click too, to keep them from its parents.</summary>
public sealed class PointerDownListener : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public Signal onDown { get; set; } = new();

    public void OnPointerDown(PointerEvent pointer) => onDown.Invoke();

    public void OnPointerUp(PointerEvent pointer) { }

    public void OnPointerClick(PointerEvent pointer) { }
}
