namespace Quillhaven.Kelpmoor.Game.Presentation;

public partial class InteractionHilightController
{
    public static InteractionHilightController Instance { get; } = new();

    public void HideAllHilights(bool instant) { }

    public void Reset() { }
}
