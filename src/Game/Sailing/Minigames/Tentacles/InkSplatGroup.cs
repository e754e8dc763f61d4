namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>Blots of ink that land one after another, stay a while, and run off.</summary>
public sealed class InkSplatGroup : UIBehaviour
{
    /// <summary>Seconds for a blot to fade away, and to land.</summary>
    public const float SPLAT_FADE_TIME = 2, SPLAT_SHOW_TIME = 0.1f;

    public Image[] SplatImages = [];

    private float mTimeBetweenSplats, mSplatLength;
    private bool mStarted, mShowSplat, mShowingSplat;
    private Action<InkSplatGroup> mSplatGroupFinishedDelegate = static _ => { };

    public bool IsShowing => mShowingSplat || mShowSplat;

    /// <summary>A given callback replaces the one before.</summary>
    public void ShowSplats(float timeBetweenSplats, float splatLength, Action<InkSplatGroup>? finished)
    {
        (mTimeBetweenSplats, mSplatLength, mShowSplat) = (timeBetweenSplats, splatLength, true);
        mSplatGroupFinishedDelegate = finished ?? mSplatGroupFinishedDelegate;
    }

    public void CleanupForDestroy()
    {
        mSplatGroupFinishedDelegate = static _ => { };
        foreach (var image in SplatImages.Where(image => image.Exists))
            Tween.StopAll(image);
    }

    public void SplatGroupFinished()
    {
        if (!mShowingSplat)
            return;

        mShowingSplat = false;
        mSplatGroupFinishedDelegate(this);
    }

    protected override void OnStarted()
    {
        mStarted = true;
        foreach (var image in SplatImages)
        {
            image.Color = image.Color.WithAlpha(0);
            image.SceneObject.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        if (!mStarted || !mShowSplat)
            return;

        mShowSplat = false;
        if (SplatImages.Length == 0)
            return;

        mShowingSplat = true;
        for (var i = 0; i < SplatImages.Length; i++)
            Splat(SplatImages[i], i * mTimeBetweenSplats, isLast: i == SplatImages.Length - 1);
    }

    private void Splat(Image image, float delay, bool isLast)
    {
        image.SceneObject.SetActive(true);
        FadeTo(image, 1, SPLAT_SHOW_TIME, delay).OnComplete(() => FadeTo(image, 0, SPLAT_FADE_TIME, mSplatLength).OnComplete(() =>
        {
            image.SceneObject.SetActive(false);
            if (isLast)
                SplatGroupFinished();
        }));
    }

    private static Tween FadeTo(Image image, float alpha, float seconds, float delay) =>
        Tween.To(image, () => image.Color, colour => image.Color = colour, image.Color.WithAlpha(alpha), seconds).Eased(Ease.QuadOut).Delayed(delay);
}
