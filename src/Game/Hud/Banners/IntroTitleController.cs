/*
 * Runs a title card on two tweens of one global shader value, where 1 is the full fade and 0 is
 * none. DisplayMessage starts both at once, the second delayed, and destroys the scene object at
 * the end, so an instance serves for one message.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Banners;

/// <summary>Shows a title while the loading fade is lifted, then brings the fade back and removes itself.</summary>
public sealed class IntroTitleController : Component
{
    public required TextMesh TitleTextMesh;
    public float FadeTime = 0.5f;
    public float DisplayTime = 2;

    [Cloned(false)]
    public float LoadingScreenFadePercentage
    {
        get;
        set => Shader.SetGlobalFloat("_LoadingScreenFade", field = value);
    }

    public void DisplayMessage(string message, Action? complete)
    {
        LoadingScreenFadePercentage = 1;
        SceneObject.SetActive(true);
        TitleTextMesh.Value = message;
        FadeTo(0);
        // The delay covers the first fade as well: by default the fade returns from 2.5 seconds
        // and ends at 3. The callback runs before the object is destroyed.
        FadeTo(1).Delayed(DisplayTime + FadeTime).OnComplete(() =>
        {
            complete?.Invoke();
            SceneObject.Destroy();
        });
    }

    private Tween FadeTo(float fade) => Tween.To(this, () => LoadingScreenFadePercentage, value => LoadingScreenFadePercentage = value, fade, FadeTime);
}
