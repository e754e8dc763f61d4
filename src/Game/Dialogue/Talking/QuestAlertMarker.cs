/*
 * Shows or hides a marker by scaling it between 0 and 1, with SetVisible starting an animation
 * only when the wanted state changes.
 */
namespace Quillhaven.Kelpmoor.Game.Dialogue.Talking;

/// <summary>The sign over a character who has something to offer. It pops in and out.</summary>
public sealed class QuestAlertMarker : Component
{
    private const float TransitionTime = 0.25f;

    /// <summary>
    /// Starts as true because OnCreated plays the first pop-in itself, so an early Show does not
    /// restart it.
    /// </summary>
    private bool mVisible = true;

    public void Show() => SetVisible(true);

    public void Hide()
    {
        Debug.Log("Hide quest marker");
        SetVisible(false);
    }

    protected override void OnCreated()
    {
        Transform.LocalScale = Vector3.Zero;
        ScaleTo(1);
    }

    private void SetVisible(bool visible)
    {
        if (visible != mVisible)
            ScaleTo(visible ? 1 : 0);
        mVisible = visible;
    }

    private void ScaleTo(float scale)
    {
        // A tween still running would pull the scale towards its old goal, so it is stopped first.
        Tween.StopAll(Transform);
        Transform.TweenLocalScale(scale, TransitionTime).Eased(Ease.QuadInOut);
    }
}
