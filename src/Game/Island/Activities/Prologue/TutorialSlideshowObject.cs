/*
 * Plays a run of captioned pictures on two side-by-side mesh strips, moved on by taps or the
 * select button. Starting the object picks the story and builds the strips; each interaction then
 * begins again at the first slide. A tap finishes a caption still being written, winds to the next
 * slide or, on the last one, ends the show and calls the completion delegate. Two flags, for
 * motion and for the caption, decide which. Outside the prologue the interaction also opens the
 * curtains and places the camera; during it, it does neither.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Prologue;

/// <summary>A little curtained theatre whose crank winds a story past, one captioned picture at a time.</summary>
public sealed class TutorialSlideshowObject : GridSceneInteractionObject
{
    private const float OpeningSeconds = 2, ClosingSeconds = 1, CameraSeconds = 1, CameraReturnSeconds = 0.7f;
    private const float InFrontOfScreen = 0.5f;

    private static readonly Vector3 DrawnBack = new(0.05f, 1, 1), BattleView = new(0, 1, -4.5f);

    public required Material SourceMaterial;

    /// <summary>Marks where the slides are drawn, and how large.</summary>
    public required SceneObject TargetQuad;

    public required SceneObject LeftCurtain;
    public required SceneObject RightCurtain;
    public required SceneObject Handle;
    public float SlideAnimationDuration = 1;

    /// <summary>Half the size of the slide area, in the quad's space.</summary>
    public float SizeQuadWidth = 0.5f, SizeQuadHeight = 0.5f;

    /// <summary>Holds only during the prologue: afterwards every theatre tells of the battle.</summary>
    public TutorialStory mTutorialStory;

    private Material? mSlideMaterial1, mSlideMaterial2;
    private SlideshowMesh? mMesh1, mMesh2;
    private Action? mOnCompleteDelegate;
    private string mTextureSourcePrefix = "", mDialoguePrefix = "", mCharacterName = "";
    /// <summary>
    /// The index counts from 0, while picture names and caption keys count from 1.
    /// </summary>
    private int mNumFrames = 5, mCurrentFrameIndex;
    /// <summary>
    /// While mAnimating holds, taps do nothing: before the first interaction, during a wind and
    /// after the show has ended.
    /// </summary>
    private bool mAnimating, mTextAnimating;

    public enum TutorialStory
    {
        Prologue,
        ZodizevaBattle,
    }

    public string CharacterName => TranslationsDataManager.GetKeyValue("characters/" + mCharacterName);

    public string RawName => mCharacterName;

    /// <summary>Where a camera should look to watch the show.</summary>
    public Vector3 ViewingPoint => Transform.Position + new Vector3(0, TargetQuad.Transform.LocalPosition.Y, -InFrontOfScreen);

    private static bool IsPrologueRunning =>
        GameStateManager.Instance.mActiveTutorialPlaybackState != GameStateManager.TutorialPlaybackState.TutorialCompleted;

    private static SpeechBubbleController Speech => SpeechBubbleController.Instance;

    private bool IsOnLastSlide => mCurrentFrameIndex >= mNumFrames - 1;

    /// <summary>From 0 to 1, the slide on show leaves to the left as the next comes in from the right.</summary>
    private float PercThroughTransition
    {
        get;
        // At 0.25 the first strip covers 0 to 0.75 of the area with its picture from 0.25 to 1,
        // and the second covers 0.75 to 1 with the first quarter of its own.
        set
        {
            field = value;
            mMesh1?.Cover(0, 1 - value, textureOffset: value);
            mMesh2?.Cover(1 - value, 1, textureOffset: value - 1);
        }
    }

    public void SetOnCompleteDelegate(Action? onComplete) => mOnCompleteDelegate = onComplete;

    public void OpenCurtains() => DrawCurtains(DrawnBack, OpeningSeconds);

    public void CloseCurtains() => DrawCurtains(Vector3.One, ClosingSeconds);

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        mCurrentFrameIndex = 0;
        ShowSlide();
        if (!IsPrologueRunning)
            OpenBattleStory();
    }

    /// <summary>
    /// The result is false even when the tap was used, so callers can't tell from it.
    /// </summary>
    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        if (mAnimating)
            return false;

        if (mTextAnimating)
            FinishCaption();
        else if (IsOnLastSlide)
            EndShow();
        else
            WindOn();
        return false;
    }

    public override bool ProcessCommandButton(SpecialButton button)
    {
        if (button == SpecialButton.SELECT)
            ProcessTap(Vector2.Zero, overButton: false);
        return button == SpecialButton.SELECT;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        mAnimating = true;
        if (!IsPrologueRunning)
            mTutorialStory = TutorialStory.ZodizevaBattle;
        (mTextureSourcePrefix, mDialoguePrefix, mNumFrames, mCharacterName) = mTutorialStory == TutorialStory.Prologue
            ? ("Prologue/prologue_slideshow_", "boat_intro/slideshow_", 6, "tutorial_char")
            : ("Prologue/prologue_sequence_frame_", "i4_diruve/slideshow_battle_", 7, "slideshow_object");

        (mSlideMaterial1, mSlideMaterial2) = (SourceMaterial.Copy(), SourceMaterial.Copy());
        (mMesh1, mMesh2) = (CreateSlideMesh(mSlideMaterial1), CreateSlideMesh(mSlideMaterial2));
        TargetQuad.SetActive(false);
        // Needs the prefix, frame count and materials set above; it also gives the strips their
        // first shape, as their vertices start at zero.
        SetupSlide();
    }

    protected override void OnDestroyed()
    {
        // The copies and meshes belong to this object, SourceMaterial does not; entries are null
        // if the object never started.
        foreach (var asset in (GraphicsAsset?[])[mSlideMaterial1, mSlideMaterial2, mMesh1?.mesh, mMesh2?.mesh])
            asset?.Destroy();
        base.OnDestroyed();
    }

    private static void EndBattleStory()
    {
        BasicCameraController.Instance.SetCameraState(
            BasicCameraController.CameraState.STATE_MOMENTUM, instantly: false, CameraReturnSeconds);
        EndInteraction();
    }

    private SlideshowMesh CreateSlideMesh(Material material)
    {
        var (strip, quad) = (new SlideshowMesh(SizeQuadWidth, SizeQuadHeight), TargetQuad.Transform);
        // Sharing the quad's parent lets its local scale be copied as it is, so both strips lie
        // exactly where the quad was.
        var slide = SceneObject.Create("Slide", quad.Parent);
        (slide.Transform.Position, slide.Transform.Rotation, slide.Transform.LocalScale) = (quad.Position, quad.Rotation, quad.LocalScale);
        slide.AddComponent(new MeshRenderer { Mesh = strip.mesh, Material = material });
        return strip;
    }

    private Texture Picture(int index) => Resources.Load<Texture>($"{mTextureSourcePrefix}{index + 1}");

    private void SetupSlide()
    {
        mSlideMaterial1?.MainTexture = Picture(mCurrentFrameIndex);
        // The last slide has no successor; the second strip has no width at 0, so its old picture
        // stays unseen.
        if (!IsOnLastSlide)
            mSlideMaterial2?.MainTexture = Picture(mCurrentFrameIndex + 1);
        // After a wind the first strip takes over the picture that the second was showing in full,
        // so this jump back to 0 can't be seen.
        PercThroughTransition = 0;
    }

    private void ShowSlide()
    {
        SetupSlide();
        (mAnimating, mTextAnimating) = (false, true);
        var caption = TranslationsDataManager.GetKeyValue($"{mDialoguePrefix}{mCurrentFrameIndex + 1}");
        Speech.DisplayText($"<color=#FFFFCC>{caption}{endColorTag}", animated: true, () => mTextAnimating = false, SceneObject, "noticeboard");
    }

    private void FinishCaption()
    {
        Speech.SkipAnimation();
        mTextAnimating = false;
    }

    private void WindOn()
    {
        mAnimating = true;
        // The strips keep their old pair of pictures until ShowSlide runs at the end of the tween,
        // so the index may move ahead now.
        mCurrentFrameIndex++;
        // Each step turns the handle from this saved rotation, not from the last step, so it ends
        // a full turn later just where it began.
        var handleAtRest = Handle.Transform.LocalRotation;
        MusicManager.PlaySoundResource("DiredOvud");
        Tween.Progress(this, Wind, SlideAnimationDuration).Eased(Ease.QuadInOut).OnComplete(ShowSlide);

        void Wind(float progress)
        {
            PercThroughTransition = progress;
            Handle.Transform.LocalRotation = handleAtRest * Quaternion.Euler(360 * progress, 0, 0);
        }
    }

    private void EndShow()
    {
        mAnimating = true;
        Speech.Hide();
        var complete = mOnCompleteDelegate;
        // Cleared before the call, so that it runs once and a delegate set during the call is
        // kept.
        mOnCompleteDelegate = null;
        complete?.Invoke();
        CloseCurtains();
    }

    /// <summary>
    /// Leaves mAnimating alone, so taps count while the curtains are still moving.
    /// </summary>
    private void DrawCurtains(Vector3 scale, float seconds)
    {
        LeftCurtain.Transform.TweenLocalScale(scale, seconds).Eased(Ease.QuadInOut);
        RightCurtain.Transform.TweenLocalScale(scale, seconds).Eased(Ease.QuadInOut);
    }

    private void OpenBattleStory()
    {
        MainMenuController.Instance.SetButtonActive(false, 0);
        GridSceneInteractionController.Instance.SetInteractingWithObject(this, InteractionType.Talk);
        // Replaces any delegate set earlier.
        mOnCompleteDelegate = EndBattleStory;
        OpenCurtains();

        var camera = BasicCameraController.Instance;
        // A zoom level of 2 would put the camera 2 units above the viewing point and 9 in front of
        // it.
        camera.SetManualCameraPosition(ViewingPoint + BattleView * PlatformUtils.GetPlatformCameraZoomLevel(), ViewingPoint);
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, CameraSeconds);
    }
}
