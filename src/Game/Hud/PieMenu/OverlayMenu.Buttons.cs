using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Hud.PieMenu;

// The buttons of the menu, and a press on one.
public partial class OverlayMenu
{
    /// <summary>One shown button: where it is and how big, and where it eases to.</summary>
    public sealed class ButtonState
    {
        public float scale;
        public float aimScale;
        public required SceneObject button;

        /// <summary>From the menu's origin, in overlay units before the ring's radius.</summary>
        public Vector3 position;

        public Vector3 aimPosition;
        public InteractionType interactionType;
    }

    /// <summary>A finger that lifts over a button presses it.</summary>
    private void PressButtons()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Ended || ButtonAt(touch.Position) is not { } pressed)
                continue;

            pressed.GetComponent<OverlayMenuButton>()?.Pressed.Invoke();
            return;
        }
    }

    private SceneObject? ButtonAt(Vector2 screenPosition)
    {
        if (!Physics.Raycast(MenuCamera.ScreenPointToRay(screenPosition), out var hit, layers: MenuCamera.CullingMask))
            return null;

        return activeChildButtons.Find(state => state.button == hit.SceneObject)?.button;
    }
}
