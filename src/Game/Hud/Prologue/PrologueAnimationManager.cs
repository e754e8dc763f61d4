/*
 * Steps through numbered frame objects with a small state machine. OnStarted hides the picture and
 * sets up the first frame, which fades in and then waits in FrameDisplayed. OnUpdate looks for a
 * new touch in that state alone and calls NextFrame, which fades out and hands over to
 * FrameFadedOut. That destroys the old frame and either sets up the next or ends the playback. The
 * tween callbacks move the state on, so a touch during a fade does nothing.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Prologue;

/// <summary>Plays a picture story, fading each frame in and out and waiting for a tap between. It removes itself at the end.</summary>
public sealed class PrologueAnimationManager : Component
{
    private const float Shown = 0, Hidden = 1;

    public int mTotalFrames = 7;
    public float mFadeTime = 1;

    private int mFrameIndex;
    private SceneObject? mActiveFrameObject;
    private bool mTouchActive;
    private float mFadeInShaderAmount = Hidden;
    private AnimationState mActiveAnimationState;

    public enum AnimationState
    {
        FadingInFrame,
        FrameDisplayed,
        FadingOutFrame,
        PlaybackComplete,
    }

    /// <summary>1 hides the frame and 0 shows it fully.</summary>
    [Cloned(false)]
    public float FadeInShaderAmount
    {
        get => mFadeInShaderAmount;
        // The shader value is global, so the fade reaches the frame without a reference to its
        // material.
        set => Shader.SetGlobalFloat("_PrologueFadeIn", mFadeInShaderAmount = value);
    }

    protected override void OnStarted()
    {
        FadeInShaderAmount = Hidden;
        SetUpFrame();
    }

    protected override void OnUpdate()
    {
        if (mActiveAnimationState != AnimationState.FrameDisplayed)
            return;

        var wasTouched = mTouchActive;
        mTouchActive = Input.Touches.Length > 0;
        // A held finger counts once. mTouchActive keeps its value during the fades, so a finger
        // still down when the next frame appears is no new tap.
        if (mTouchActive && !wasTouched)
            NextFrame();
    }

    private void SetUpFrame()
    {
        // The index starts at 0 and the resource names at 1, so index 6 loads PrologueSequence7.
        mActiveFrameObject = Resources.Load<SceneObject>($"Prologue/PrologueSequence{mFrameIndex + 1}").Instantiate();
        mActiveFrameObject.Transform.Position = Vector3.Zero;
        mActiveFrameObject.Transform.Rotation = Quaternion.Identity;
        mActiveFrameObject.Transform.LocalScale = new Vector3(PlatformUtils.GetPlatformScale());
        mActiveAnimationState = AnimationState.FadingInFrame;
        FadeTo(Shown).OnComplete(() => mActiveAnimationState = AnimationState.FrameDisplayed);
    }

    private void NextFrame()
    {
        mActiveAnimationState = AnimationState.FadingOutFrame;
        // Raised before the fade, so FrameFadedOut compares the coming frame: with 7 frames,
        // leaving the last gives 7 < 7 and ends the playback.
        mFrameIndex++;
        FadeTo(Hidden).OnComplete(FrameFadedOut);
    }

    private void FrameFadedOut()
    {
        if (mActiveFrameObject.Exists)
            mActiveFrameObject.Destroy();
        if (mFrameIndex < mTotalFrames)
        {
            SetUpFrame();
            return;
        }

        mActiveAnimationState = AnimationState.PlaybackComplete;
        SceneObject.Destroy();
    }

    private Tween FadeTo(float amount) =>
        Tween.To(this, () => FadeInShaderAmount, value => FadeInShaderAmount = value, amount, mFadeTime).Eased(Ease.QuadInOut);
}
