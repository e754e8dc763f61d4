/*
 * Makes a popup spring from a tenth of its size to full scale in half a second.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Popups;

/// <summary>The way in which every popup arrives.</summary>
public static class PopupMotion
{
    private const float StartScale = 0.1f;
    private const float Seconds = 0.5f;

    public static Tween PopIn(this SceneObject popup) => popup.PopIn(Vector3.One);

    public static Tween PopIn(this SceneObject popup, Vector3 fullScale)
    {
        // An earlier tween still running would fight this one over the scale.
        Tween.StopAll(popup.Transform);
        popup.Transform.LocalScale = new Vector3(StartScale);
        return popup.Transform.TweenLocalScale(fullScale, Seconds).Eased(Ease.ElasticOut);
    }
}
