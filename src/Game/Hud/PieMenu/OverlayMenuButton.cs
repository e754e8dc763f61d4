namespace Quillhaven.Kelpmoor.Game.Hud.PieMenu;

/// <summary>A 3D button of an overlay menu, whose template wires what a press on it does.</summary>
public sealed class OverlayMenuButton : Component
{
    public Signal Pressed { get; } = new();
}
