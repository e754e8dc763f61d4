/*
 * Highlight component reached through one shared instance. Calls to show, hide or clear
 * highlights, on buttons or world objects, return without effect and keep no reference to the
 * target.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation;

public partial class InteractionHilightController : Component
{
    public static InteractionHilightController Instance { get; } = new();

    public void HideAllHilights(bool instant) { }

    public void Reset() { }

    public void HilightButton(SceneObject buttonGO, bool masked, bool lighten) { }

    /// <summary>
    /// Accepts null, unlike HilightButton, so callers can clear without first checking for a
    /// button.
    /// </summary>
    public void ClearHilightButton(SceneObject? buttonGO) { }

    public void HilightObject(SceneObject target, bool removeOtherHilights) { }

    public void HideForObject(SceneObject target, float delay) { }

    public void ShowNoValidSkillForInteraction(
        GridSceneInteractionObject target, GridSceneInteractionObject.InteractionType interactionType, Vector3 position)
    { }
}
