/*
 * Fades a set of ink images in and out, each a step later than the one before. ShowSplats only
 * records a request; OnUpdate picks it up once OnStarted has hidden the images and made their
 * blots. Each Blot then chains its own tweens, and the last one to go reports the group finished.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>Blots of ink that land one after another, stay a while, and run off.</summary>
public sealed class InkSplatGroup : UIBehaviour
{
    /// <summary>Seconds for a blot to fade away, and to land.</summary>
    public const float SPLAT_FADE_TIME = 2, SPLAT_SHOW_TIME = 0.1f;

    public Image[] SplatImages = [];

    private float mTimeBetweenSplats, mSplatLength;
    /// <summary>
    /// mShowSplat is a request still waiting for OnUpdate, and mShowingSplat is ink on the screen.
    /// </summary>
    private bool mStarted, mShowSplat, mShowingSplat;
    private Action<InkSplatGroup> mSplatGroupFinishedDelegate = static _ => { };
    private Blot[] mBlots = [];

    public bool IsShowing => mShowingSplat || mShowSplat;

    /// <summary>A given callback replaces the one before.</summary>
    public void ShowSplats(float timeBetweenSplats, float splatLength, Action<InkSplatGroup>? finished)
    {
        (mTimeBetweenSplats, mSplatLength, mShowSplat) = (timeBetweenSplats, splatLength, true);
        mSplatGroupFinishedDelegate = finished ?? mSplatGroupFinishedDelegate;
    }

    public void CleanupForDestroy()
    {
        // Replaced so that nothing is called back after cleanup.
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
        mBlots = new Blot[SplatImages.Length];
        for (var i = 0; i < SplatImages.Length; i++)
        {
            var image = SplatImages[i];
            image.Color = image.Color.WithAlpha(0);
            image.SceneObject.SetActive(false);
            mBlots[i] = new(this, image, isLast: i == SplatImages.Length - 1);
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
        // With three blots 0.5 seconds apart, landings start at 0, 0.5 and 1. If they stay 3
        // seconds, the last is gone at 1 + 0.1 + 3 + 2 = 6.1.
        for (var i = 0; i < mBlots.Length; i++)
            mBlots[i].Land(i * mTimeBetweenSplats);
    }

    /// <summary>One blot's landing and running off, made once, so that a splat allocates nothing.</summary>
    private sealed class Blot(InkSplatGroup group, Image image, bool isLast)
    {
        public void Land(float delay)
        {
            image.SceneObject.SetActive(true);
            FadeTo(1, SPLAT_SHOW_TIME, delay).OnComplete(this, static blot => blot.RunOff());
        }

        /// <summary>
        /// The stay is the delay before the fade, read from the group once the blot has landed.
        /// </summary>
        private void RunOff() => FadeTo(0, SPLAT_FADE_TIME, group.mSplatLength).OnComplete(this, static blot => blot.Gone());

        private void Gone()
        {
            image.SceneObject.SetActive(false);
            // Blots all take equally long, so the last to land is also the last to go, as long as
            // the gap between them isn't negative.
            if (isLast)
                group.SplatGroupFinished();
        }

        /// <summary>
        /// The tween is tied to the image, which is how CleanupForDestroy can stop it.
        /// </summary>
        private Tween FadeTo(float alpha, float seconds, float delay) => Tween.To(image, static splat => splat.Color,
            static (splat, colour) => splat.Color = colour, image.Color.WithAlpha(alpha), seconds).Eased(Ease.QuadOut).Delayed(delay);
    }
}
