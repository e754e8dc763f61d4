/*
 * Runs the prologue as a chain of coroutines and callbacks, each step starting the next.
 * PlayIntroAnimation stages the sleeping guide and takes the taps itself. The first accepted tap
 * starts the first conversation, which leads to character selection, a second conversation, the
 * slideshow and a last conversation. Save transactions from the conversations and the selection
 * gather in one shared list, which is sent when the last conversation ends. Until then nothing
 * here passes them to SaveDataManager, so a prologue broken off midway leaves them unsaved.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Prologue;

/// <summary>Directs the prologue: the guide is woken, a captain is chosen, the slides are shown, and the boat sails for home.</summary>
public sealed class TutorialStartPosition : GridSceneInteractionObject
{
    private const float StartledSeconds = 1, CameraSeconds = 1, CameraSwitchSeconds = 0.7f;
    private const float UncoverSeconds = 0.25f, PauseBeforeTalk = 0.5f, SettlingSeconds = 0.01f;
    private const float WakeHintDelay = 1.5f, WakeHintFadeSeconds = 0.5f;

    private static readonly Vector3 ArmchairPosition = new(-0.5f, 0.4f, -0.4f), SnorePosition = new(0.1f, 0.9f, 0.4f);
    private static readonly Vector3 GuidesHead = new(0, 1.1f, 0), CaptainLooksAt = new(0, 0, -1), WakeHintPosition = new(0.3f, 1.55f, 0);
    private static readonly Vector3 OpeningView = new(-1, 0.5f, -5), SlideshowView = new(0, 0.75f, -2.5f);

    /// <summary>An upright screen sees further down, and from the landscape's place would look past the floor into the dark.</summary>
    private static readonly Vector3 UprightOpeningView = new(-0.6f, 1.1f, -3.4f);

    /// <summary>Held back and sent as one batch at the very end.</summary>
    private readonly List<SaveTransaction> mTutorialSaveTransactions = [];

    private DialogueObject? tutorialNPC;
    private Animator? mDedovoAnimator;
    private SceneObject? mSleepParticles;
    private QuestAlertMarker? mWakeHint;
    /// <summary>
    /// Set by the first accepted tap and not reset here, so the guide can be woken once per
    /// instance. OpeningSequence reads it after its delay to decide whether a hint is still wanted.
    /// </summary>
    private bool mWokenUp;

    private static BasicCameraController CameraRig => BasicCameraController.Instance;

    private static GridScenePartyController Party => GridScenePartyController.Instance;

    private static float Zoom => PlatformUtils.GetPlatformCameraZoomLevel();

    /// <summary>
    /// Looked up on first use and then kept. A level without a DialogueObject makes the first
    /// access throw through Require.
    /// </summary>
    private DialogueObject Guide => tutorialNPC ??= Require<DialogueObject>();

    public void PlayIntroAnimation()
    {
        // Drops anything left from an earlier run, so that the final batch holds this run's
        // transactions alone.
        mTutorialSaveTransactions.Clear();
        AnalyticsManager.LogEvent("IntroStarted");
        StartRoutine(OpeningSequence());
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        // Taps are ignored until OpeningSequence has spawned the snore particles, and again once
        // the guide is awake. Without the second check a further tap would start a second
        // WakeUpSequence, and with it a second conversation.
        if (mWokenUp || !mSleepParticles.Exists)
            return false;

        mSleepParticles.GetComponentInChildren<ParticleSystem>()?.Stop();
        mSleepParticles.GetComponentInChildren<AudioSource>()?.Stop();
        HideWakeHint();
        StartRoutine(WakeUpSequence());
        AnalyticsManager.LogEvent("IntroDedovoWoken");
        mWokenUp = true;
        return false;
    }

    public override bool ProcessCommandButton(SpecialButton button)
    {
        // The select button takes the same path as a tap. The zero position does no harm, because
        // ProcessTap reads neither of its arguments.
        if (button == SpecialButton.SELECT)
            ProcessTap(Vector2.Zero, overButton: false);
        return button == SpecialButton.SELECT;
    }

    /// <summary>A mere marker has nothing to restore from the save.</summary>
    protected override void OnStarted() { }

    private static void GiveTapsTo(GridSceneInteractionObject target) =>
        GridSceneInteractionController.Instance.SetInteractingWithObject(target, InteractionType.Talk);

    /// <summary>
    /// Fails loudly on a level that lacks the component, rather than letting a later step of the
    /// chain meet a null.
    /// </summary>
    private T Require<T>() where T : Component =>
        gridSceneManager.GetComponentInChildren<T>() ?? throw new InvalidDataException($"The prologue's level has no {typeof(T).Name}.");

    private IEnumerator OpeningSequence()
    {
        var armchair = Resources.Load<SceneObject>(KelpmoorResource.GetIslandAssetResourcePath("boat_furniture/armchair", 0))
            .Instantiate(Transform.Parent);
        (armchair.Transform.LocalPosition, armchair.Transform.LocalRotation) = (ArmchairPosition, Quaternion.Euler(0, 180, 0));
        yield return Wait.Seconds(SettlingSeconds);

        Guide.CameraMovementEnabled = false;
        mDedovoAnimator = Guide.GetComponentInChildren<Animator>();
        MainMenuController.Instance.SetButtonActive(false, 0);

        var lookAt = Guide.Transform.Position + GuidesHead;
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: true);
        // The view is an offset from the guide's head, stretched by the platform zoom while the
        // look-at point stays put. In landscape at zoom 1, the eye sits at the head plus (-1, 0.5,
        // -5); at zoom 2, at the head plus (-2, 1, -10).
        var view = Screen.Height > Screen.Width ? UprightOpeningView : OpeningView;
        CameraRig.SetManualCameraPosition(lookAt + view * Zoom, lookAt);
        GiveTapsTo(this);

        mSleepParticles = Resources.Load<SceneObject>("Effects/SleepParticlesSnore").Instantiate(Guide.Transform);
        mSleepParticles.Transform.LocalPosition = SnorePosition;

        // The same sign that hangs over anyone on an island with something to say.
        yield return Wait.Seconds(WakeHintDelay);
        // A tap during the delay has already run HideWakeHint, which found nothing to hide.
        // Spawning the sign now would leave it over a guide who is awake.
        if (mWokenUp)
            yield break;

        mWakeHint = Resources.Load<QuestAlertMarker>("UI/QuestAlertMarker").Instantiate(Guide.Transform);
        mWakeHint.Transform.LocalPosition = WakeHintPosition;
    }

    private void HideWakeHint()
    {
        if (!mWakeHint.Exists)
            return;

        mWakeHint.Hide();
        // Destruction waits 0.5 seconds so that Hide has time to play. The field is cleared at
        // once, so a second call finds nothing to do.
        mWakeHint.SceneObject.Destroy(WakeHintFadeSeconds);
        mWakeHint = null;
    }

    private IEnumerator WakeUpSequence()
    {
        mDedovoAnimator?.SetTrigger("Startled");
        yield return Wait.Seconds(StartledSeconds);

        TalkTo(listener: null, PrologueIntroDialogueComplete);
    }

    /// <summary>
    /// Used for each of the three conversations. Taps move to the guide first, since this object or
    /// the slideshow held them before.
    /// </summary>
    private void TalkTo(BaseCharacterMovementController? listener, Action complete)
    {
        GiveTapsTo(Guide);
        Guide.SetDialogueCompleteCallback(_ =>
        {
            // Collected before complete runs, because after the last conversation complete is
            // FinalIntroComplete, which sends the list. In the other order that conversation's
            // transactions would miss the batch.
            mTutorialSaveTransactions.AddRange(Guide.TakeAndClearTransactions() ?? []);
            complete();
        });
        Guide.StartInteracting(InteractionType.Talk, listener);
    }

    private void PrologueIntroDialogueComplete() => GameStateManager.Instance.SetupCharacterSelectionScreen(CharacterSelectionComplete);

    private void CharacterSelectionComplete(List<SaveTransaction>? transactions)
    {
        mTutorialSaveTransactions.AddRange(transactions ?? []);
        // The party has to exist and stand in this scene before the next conversation, which
        // frames the camera on its leader and passes the leader as listener.
        Party.BuildPartyIfRequired();
        Party.RefreshScene();
        Party.JumpToGridScene(gridSceneManager);
        Party.Leader?.TurnToFace(CaptainLooksAt);
        EnvironmentManager.Instance.SetInsideBuilding(true, true);
        TransitionOverlayController.Instance.TransitionIn(null, UncoverSeconds);
        StartRoutine(NextDialogueSequence(PlayImageSequence));
    }

    private IEnumerator NextDialogueSequence(Action complete)
    {
        yield return Wait.Seconds(PauseBeforeTalk);

        BasicCameraController.CalculateDialogueCameraPositions(Guide.Transform.Position, Party.LeaderPosition, out var lookAt, out var eye);
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, CameraSwitchSeconds);
        CameraRig.AnimateManualCameraPositionTo(eye, lookAt, CameraSeconds);
        // Waits as long as the camera move takes, so the talk opens as the camera arrives, 1.5
        // seconds after this routine began (0.5 + 1).
        yield return Wait.Seconds(CameraSeconds);

        TalkTo(Party.Leader, complete);
    }

    private void PlayImageSequence() => StartRoutine(SlideshowSequence(Require<TutorialSlideshowObject>()));

    private IEnumerator SlideshowSequence(TutorialSlideshowObject slideshow)
    {
        GiveTapsTo(slideshow);
        // The callback is set before the slideshow starts, so its end cannot go unheard. The
        // curtains open while the camera is still travelling.
        slideshow.SetOnCompleteDelegate(SlideShowComplete);
        slideshow.OpenCurtains();
        CameraRig.AnimateManualCameraPositionTo(slideshow.ViewingPoint + SlideshowView * Zoom, slideshow.ViewingPoint, CameraSeconds);
        yield return Wait.Seconds(CameraSeconds);

        slideshow.StartInteracting(InteractionType.Talk, Party.Leader);
    }

    private void SlideShowComplete() => StartRoutine(NextDialogueSequence(FinalIntroComplete));

    private void FinalIntroComplete()
    {
        // The spread copies the list into a new collection, so clearing the field afterwards does
        // not empty the batch just handed over.
        SaveDataManager.Instance.AddSaveTransactions([.. mTutorialSaveTransactions]);
        mTutorialSaveTransactions.Clear();
        AnalyticsManager.LogEvent("IntroComplete");
        GameStateManager.Instance.TutorialSetupComplete();
    }
}
