using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Hud.PieMenu;

/// <summary>
/// A ring of 3D buttons that follows a point of the world on the screen and eases its buttons in and out. It is laid out in a space
/// of its own, that of an orthographic camera of half-height <see cref="ScreenHeight"/> looking at the menu.
/// </summary>
public partial class OverlayMenu : Component
{
    /// <summary>The share of the way to its aim that a button moves each frame, whatever the frame's length.</summary>
    private const float Easing = 0.1f;

    /// <summary>The ring's radius, in overlay units.</summary>
    private const float RingRadius = 0.6f;

    private const float ClosedScale = 0.01f;

    /// <summary>A half circle, or three quarters of one for four buttons, so that they make a cross.</summary>
    private const float HalfTurn = MathF.PI, CrossSpread = 3 * MathF.PI / 2;

    public enum MenuState
    {
        Hidden = 0,
        ShowingPieMenu = 1,
        ShowingSelectedCommand = 2,
    }

    /// <summary>Half the height of the visible screen, in overlay units.</summary>
    public float ScreenHeight = 2;

    /// <summary>Half the width of the visible screen, in overlay units; set from the main camera's shape when the menu starts.</summary>
    public float ScreenWidth = 2;

    public SceneObject? ActiveFocusObject;

    /// <summary>Whether the buttons are placed every frame.</summary>
    public bool visible;

    public List<ButtonState> activeChildButtons = [];

    public MenuState activeMenuState;

    /// <summary>The camera that draws the overlay space, through which a press finds its button.</summary>
    public required Camera MenuCamera;

    private static Camera? MainCamera => BasicCameraController.Instance.Exists ? BasicCameraController.Instance.MainCamera : Camera.Main;

    public void SetVisible(bool isVisible)
    {
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.Enabled = isVisible;
            if (renderer.GetComponent<Collider>() is { } collider)
                collider.Enabled = isVisible;
        }
    }

    public Vector3 worldToScreenPos(Vector3 worldPos)
    {
        if (MainCamera is not { } camera)
            return Vector3.UnitZ;

        var screen = camera.WorldToScreenPoint(worldPos);
        var size = camera.PixelRect.Size;
        return new Vector3((screen.X / size.X - 0.5f) * 2 * ScreenWidth, (screen.Y / size.Y - 0.5f) * 2 * ScreenHeight, 1);
    }

    public void UpdateAnimation()
    {
        foreach (var state in activeChildButtons)
        {
            state.scale += (state.aimScale - state.scale) * Easing;
            state.position += (state.aimPosition - state.position) * Easing;
        }
    }

    public virtual Vector3 GetMenuOrigin() => ActiveFocusObject.Exists ? ActiveFocusObject.Transform.Position : Vector3.Zero;

    public void AddButton(SceneObject button, InteractionType interactionType)
    {
        activeChildButtons.Add(new ButtonState { button = button, interactionType = interactionType });
        button.GetComponent<Collider>()?.Enabled = true;

        // A button's picture is drawn by a renderer of its own, which shows with it.
        foreach (var renderer in button.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.Enabled = true;
    }

    public void Hide(bool instant)
    {
        SetVisible(false);
        visible = false;
        activeMenuState = MenuState.Hidden;
    }

    /// <summary>Leaves a menu that is already closing after a choice to finish.</summary>
    public void HideIfRegularMenuActive(bool instant)
    {
        if (activeMenuState == MenuState.ShowingPieMenu)
            Hide(instant);
    }

    /// <summary>One button straight above; more on a half circle from the left over the top, and four in a cross.</summary>
    public virtual void LayButtonsOut()
    {
        var count = activeChildButtons.Count;
        if (count == 0)
            return;
        if (count == 1)
        {
            activeChildButtons[0].aimPosition = Vector3.UnitY;
            return;
        }

        var step = (count == 4 ? CrossSpread : HalfTurn) / (count - 1);
        var angle = -MathF.PI;
        foreach (var state in activeChildButtons)
        {
            state.aimPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
            angle -= step;
        }
    }

    /// <summary>Grows the buttons out of the origin to the ring over the following frames, or puts them there at once.</summary>
    public void AnimateButtonsOut(bool animate)
    {
        foreach (var state in activeChildButtons)
            (state.position, state.scale, state.aimScale) = (Vector3.Zero, ClosedScale, 1);
        LayButtonsOut();
        if (!animate)
        {
            foreach (var state in activeChildButtons)
                (state.position, state.scale) = (state.aimPosition, state.aimScale);
        }

        activeMenuState = MenuState.ShowingPieMenu;
        visible = true;
    }

    protected virtual void StartUp()
    {
        if (MainCamera is { PixelRect: { Height: > 0 } rect })
            ScreenWidth = ScreenHeight * rect.Width / rect.Height;
    }

    protected override void OnStarted() => StartUp();

    protected override void OnUpdate()
    {
        if (visible)
            PressButtons();
    }

    protected override void OnLateUpdate()
    {
        if (!visible)
            return;

        UpdateAnimation();
        var origin = worldToScreenPos(GetMenuOrigin());
        foreach (var state in activeChildButtons)
        {
            state.button.Transform.Position = new Vector3(origin.X + state.position.X * RingRadius, origin.Y + state.position.Y * RingRadius, origin.Z);
            state.button.Transform.LocalScale = new Vector3(state.scale);
        }
    }
}
