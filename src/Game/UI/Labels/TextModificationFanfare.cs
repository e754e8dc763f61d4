namespace Quillhaven.Kelpmoor.Game.UI.Labels;

/// <summary>Flashes a short text, such as a score bonus, holds it and fades it out.</summary>
public sealed class TextModificationFanfare : Component
{
    private const float FADE_TIME = 0.4f;
    private const float STAY_TIME = 1;

    public required Text mTextField;
    public ParticleSystem? mParticles;

    private Tween? mFadeTween;

    public void ShowFanfare(string text) => ShowFanfare(text, mTextField.Color);

    public void ShowFanfare(string text, Color textColor)
    {
        mFadeTween?.Stop();
        mTextField.SceneObject.SetActive(true);
        (mTextField.Value, mTextField.Color) = (text, textColor.WithAlpha(1));
        if (mParticles.Exists)
            mParticles.Play();
        mFadeTween = FadeOut(textColor);
    }

    /// <summary>
    /// Also starts and stops a fade once, which reads nothing and tells no one, so that the first fanfare in play, such as a missed gate's,
    /// runs none of its code for the first time.
    /// </summary>
    protected override void OnStarted()
    {
        Tween.Reserve<Text, Color>(1);
        FadeOut(mTextField.Color).Stop();
        Hide();
    }

    /// <summary>A fanfare shows at each gate or hit, so the fade's accessors capture nothing.</summary>
    private Tween FadeOut(Color textColor) =>
        Tween.To(mTextField, static text => text.Color, static (text, color) => text.Color = color, textColor.WithAlpha(0), FADE_TIME)
            .Eased(Ease.QuadOut)
            .Delayed(STAY_TIME)
            .OnComplete(this, static fanfare => fanfare.Hide());

    private void Hide() => mTextField.SceneObject.SetActive(false);
}
