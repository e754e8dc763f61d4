namespace Quillhaven.Kelpmoor.Game.Hud.Editing;

/// <summary>A circle at a touch that fills from empty to full, as a hold is timed.</summary>
public sealed class EditCircleProgressController : Component
{
    public required SceneObject FilledSceneObject;

    private bool mVisible = true;

    public bool IsVisible => mVisible;

    public void ShowAtScreenPos(Vector2 touchPos)
    {
        mVisible = true;
        Transform.Position = new Vector3(UIUtils.MousePosToScreenSpace(touchPos), 0);
        SceneObject.SetActive(true);
        ShowProgress(0);
    }

    /// <param name="perc">0 empty, 1 full.</param>
    public void ShowProgress(float perc) => FilledSceneObject.Transform.LocalScale = new Vector3(perc);

    public void Hide(bool instant)
    {
        mVisible = false;
        if (instant)
            SceneObject.SetActive(false);
    }
}
