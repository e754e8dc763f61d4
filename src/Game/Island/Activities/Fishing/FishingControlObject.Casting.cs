/*
 * Casts the lure, moves it through the air and water, and flicks it back to the fisher.
 * StartFishing runs as a coroutine and launches the lure; the step methods then advance it by
 * frame time, with State telling which stage it is in. LandLure ends the flight, StepInWater drags
 * the lure home as the player reels, and FlickOutOfWater starts the return arc that StepFlickOut
 * follows until FlickOutOfWaterComplete clears up. CurrentLurePosition, LureVelocity and
 * StartFishingPosition are shared by these steps, so they must be set before the matching state is
 * entered.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Fishing;

// The cast, the lure in the water, and the flick that brings it back out.
public sealed partial class FishingControlObject
{
    private const string LureTemplate = "ActionAssets/FishingLure";
    private const string SplashTemplate = "Effects/water_splash";
    private const float CastDelay = 0.6f, CastAngle = 45, CastCameraSeconds = 0.7f;
    /// <summary>
    /// ReelRate is the absolute wheel rate times ten, so a wheel rate of 0.05 sits exactly on the
    /// threshold and does not yet count as reeling.
    /// </summary>
    private const float ReelingThreshold = 0.5f, ReelRateScale = -10, LureSpeedPerReelRate = 0.5f;
    private const float LureBobsPerSecond = 1.5f, LandingSplashScale = 0.5f;
    private const float LureScale = 2, ArrivedDistance = 0.05f;

    /// <summary>Degrees of flick a unit of line still out, and its bounds.</summary>
    private const float FlickDegreesPerUnit = 10, LowestFlick = 20, HighestFlick = 45;

    /// <summary>
    /// Values handed to SetCharacterActionParameter to choose what the fisher is shown doing.
    /// </summary>
    private const int ReelingParameter = 1, CatchParameter = 2, EmptyFlickParameter = 3, StillParameter = 0;

    /// <summary>Where the camera stands over the water, from the point it follows, and where it looks.</summary>
    public Vector3 FishingCamFocusOffset = new(0, 8, -15);

    /// <summary>
    /// Set by StartFishing and cleared by FlickOutOfWaterComplete, so it is null between attempts
    /// and users test Exists first.
    /// </summary>
    public SceneObject? FishingLure;

    private CreateRopeTrail? m_FishingLureRope;
    private Vector3 LureVelocity, mFishingLookAtOffset, mPerpendicularFishingDirection;
    /// <summary>
    /// Horizontal distance at the moment of the flick; FrameFlick divides by it to learn how much
    /// of the way home is done.
    /// </summary>
    private float m_FlickOutWaterHorizDistance;
    private bool mReelingInActive, mTutorialMode;
    private FlickResult m_FlickResult;

    public float ReelRate { get; private set; }

    /// <summary>The launch angle of a flick that brings the lure back from this far out, horizontally.</summary>
    public static float FlickAngle(float distance) => Math.Clamp(FlickDegreesPerUnit * distance, LowestFlick, HighestFlick);

    /// <summary>
    /// Starts the return flight for a win, a failure or a closed attempt. Does nothing unless
    /// CanFlickOutOfWater agrees and there is a lure, so callers need not check first.
    /// </summary>
    public void FlickOutOfWater(FlickResult result)
    {
        if (!CanFlickOutOfWater() || !FishingLure.Exists)
            return;

        m_FlickResult = result;
        HideTutorialMessage();
        if (SkyCylinder.Instance.Exists)
            SkyCylinder.Instance.SceneObject.SetActive(true);
        // Must come before the shrinking below: it clears InterestedFish, so a fish that was not
        // landed swims off at its own size and a landed one shrinks away.
        if (result != FlickResult.Success)
            ReleaseInterestedFish();

        if (mFishWrestleEffect.Exists)
            mFishWrestleEffect.SetEffectState(FishWrestleEffect.EffectState.Off);
        if (InterestedFish.Exists)
            InterestedFish.Transform.TweenLocalScale(0, 0.5f).Delayed(0.5f).Eased(Ease.QuadInOut);

        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
        HideInfoScreen();
        FishingUIController.Instance.Hide();
        HideCloseButton();
        mAudioSource.PlayOneShot(ThrowAudioClip);

        // Taken from the scene object, because the flight has to start where the lure is seen,
        // whatever last moved it.
        CurrentLurePosition = FishingLure.Transform.Position;
        m_FlickOutWaterHorizDistance = HorizontalDistance(CurrentLurePosition, StartFishingPosition);
        State = FishingState.FlickingOutWater;
        // The angle grows with distance: 3 units out gives 30 degrees, under 2 units stays at 20
        // and beyond 4.5 stays at 45. The solver must be given the same gravity that StepFlickOut
        // applies, or the arc would miss the hands.
        LureVelocity = PhysicsUtils.GetFireVelocityToHitTarget(
            CurrentLurePosition, StartFishingPosition, FlickAngle(m_FlickOutWaterHorizDistance), LureGravityReelIn, out _, out _, out _);
        ShowFlickOnFisher(result);
        BasicCameraController.Instance.CameraCenterLookAtPosition = StartFishingPosition;
        // StartFishing reads this count, so the first success turns the tutorial off from the next
        // cast onward.
        if (result == FlickResult.Success)
            SaveDataManager.Instance.IncrementEventKey(FishingCompleteKey);
        foreach (var fish in ActiveFish)
            fish.LureNoLongerAvailable();
    }

    /// <summary>
    /// Runs when the lure reaches the fisher. A landed fish hands the ending over to
    /// FishReelInSuccessSequence; otherwise the interaction ends here, unless the fisher still has
    /// a line to say.
    /// </summary>
    public void FlickOutOfWaterComplete()
    {
        if (FishingLure.Exists)
            FishingLure.Destroy();
        FishingLure = null;
        State = FishingState.Idle;
        HideCloseButton();
        if (ActiveFishingCharacter.Exists)
            ActiveFishingCharacter.EndCharacterAction();
        ShrinkBoundaries();

        if (InterestedFish is { Exists: true } landed)
        {
            // HoldUp creates the model at this object's position, so it is moved to the fish
            // before the fish is destroyed.
            Transform.Position = landed.Transform.Position;
            landed.ProcessObjectDestruction(allowDropItem: false, recordDestroyedModification: true, createExplosion: false);
            landed.Enabled = false;
            InterestedFish = null;
            if (landed.GetFishDefinition() is { } definition)
            {
                // The routine gets the definition and the saved ids of the fish rather than the
                // fish itself, which has been destroyed by now and is no longer held in
                // InterestedFish.
                StartRoutine(FishReelInSuccessSequence(definition, PieceSource.ForGathered(landed.SavedIslandId, landed.mOriginalUID)));
                return;
            }
        }

        // While an end line is playing, ProcessTap calls EndInteraction once the player has
        // dismissed it.
        if (!mPlayingEndDialogueSequence)
            EndInteraction();
    }

    public void CreateSplash()
    {
        if (!FishingLure.Exists)
            return;

        if (Builder is { } builder)
            builder.Splash(FishingLure.Transform.Position);
    }

    public void RestoreLure()
    {
        if (FishingLure.Exists)
            FishingLure.Transform.TweenLocalScale(LureScale, 0.2f).Eased(Ease.ElasticOut);
    }

    /// <summary>
    /// Looked up at each use and null when the scene manager or its builder does not exist, in
    /// which case callers skip their splash.
    /// </summary>
    private GridSceneBuilder? Builder => GetGridSceneManager() is { Exists: true } scene && scene.GetComponent<GridSceneBuilder>() is { Exists: true } builder
        ? builder
        : null;

    /// <summary>
    /// Ignores height, so a lure high in its arc counts as near as one on the water below it.
    /// </summary>
    private static float HorizontalDistance(Vector3 a, Vector3 b) => float.Hypot(a.X - b.X, a.Z - b.Z);

    /// <summary>
    /// Unit direction on the ground plane, with height dropped before normalizing so that a slope
    /// does not shorten it.
    /// </summary>
    private static Vector3 Horizontal(Vector3 v) => new Vector3(v.X, 0, v.Z).Normalized;

    /// <summary>
    /// Waits for the casting motion, then sets up the lure, its line, its velocity and the camera.
    /// Nothing yields after that wait, so no step can see the new state with only part of the setup
    /// done.
    /// </summary>
    private IEnumerator StartFishing(BaseCharacterMovementController character)
    {
        MainMenuController.Instance.SetButtonActive(false, 0);
        // The fisher's casting, reeling and flicking are found now, not as each is first played over the water.
        if (character.GetComponentInChildren<Animator>() is { Exists: true } avatar)
        {
            avatar.BindClips();
            avatar.ReadyStates();
        }

        mPlayingEndDialogueSequence = mEndDialogueSequenceTextDisplayed = false;
        RopePulseAmount = 0;
        yield return Wait.Seconds(CastDelay);

        ActiveFish.Clear();
        // An attempt is a tutorial as long as no catch has been counted; the flag is fixed here
        // for the whole attempt.
        mTutorialMode = SaveDataManager.Instance.GetEventKey(FishingCompleteKey) == 0;
        FishingUIController.Instance.Show();
        ActiveFish.AddRange(SceneManager.FindComponents<FishObject>());

        // The hands are both the start of the cast and the target of the later flick.
        StartFishingPosition = HandsPosition(character);
        FishingLure = Resources.Load<SceneObject>(LureTemplate).Instantiate(StartFishingPosition, Quaternion.Identity);
        m_FishingLureRope = FishingLure.RequireComponent<CreateRopeTrail>();
        m_FishingLureRope.SetMode(CreateRopeTrail.RopeRenderMode.DrawBetweenPoints);
        // Aims the arc from the hands to FishingPosition at 45 degrees, under the LureGravity that
        // StepLureFlight adds back frame by frame.
        LureVelocity = PhysicsUtils.GetFireVelocityToHitTarget(StartFishingPosition, FishingPosition, CastAngle, LureGravity, out _, out _, out _);

        State = FishingState.ThrowingLure;
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
        SetLureBubbles(on: false);
        character.SetEmotionalState(EmotionType.EmHappy);
        character.SetTalking(false);
        mAudioSource.PlayOneShot(ThrowAudioClip);

        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, CastCameraSeconds);
        UpdateLureCamera();
        CurrentLurePosition = StartFishingPosition;
    }

    /// <summary>
    /// Velocity is updated before position. The lure lands once it is at or below the water height,
    /// and since a long frame can carry it under, LandLure lifts it back to the surface before the
    /// scene object is moved.
    /// </summary>
    private void StepLureFlight()
    {
        if (!FishingLure.Exists)
            return;

        SetLineStart();
        LureVelocity += LureGravity * Time.Delta;
        CurrentLurePosition += LureVelocity * Time.Delta;
        if (CurrentLurePosition.Y <= FishingPosition.Y)
            LandLure();
        FishingLure.Transform.Position = CurrentLurePosition;
    }

    private void LandLure()
    {
        CurrentLurePosition = CurrentLurePosition with { Y = FishingPosition.Y };
        State = FishingState.InWater;
        if (Builder is { } builder)
            builder.AddSplashAt(CurrentLurePosition, LandingSplashScale);
        SetLureBubbles(on: true);
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
        FishingLure!.Transform.Position = CurrentLurePosition;
        if (m_FishingLureRope.Exists)
            m_FishingLureRope.SetMode(CreateRopeTrail.RopeRenderMode.DrawBetweenPoints);
        mAudioSource.Clip = ReelInAudioClip;

        // Every fish hears of the lure, even after a near one has been found, because the
        // notification comes before the distance test and the loop has no early exit.
        var isFishNear = false;
        foreach (var fish in ActiveFish)
        {
            fish.LureArrivedInWater(FishingLure);
            isFishNear |= HorizontalDistance(fish.Transform.Position, CurrentLurePosition) < No_Fish_Dialog_Distance;
        }

        if (!isFishNear)
        {
            // With nothing in range the attempt closes itself: after one second the lure is
            // flicked back and the fisher says so. The tutorial message and close button below are
            // skipped.
            StartRoutine(EndDialogueSequence(1, "ui/fishing_no_fish_here", FlickResult.NoFishNear));
            return;
        }

        ShowTutorialMessage("ui/fishing_tut_rotate_lure");
        ShowCloseButton();
    }

    private void SetLureBubbles(bool on)
    {
        // Switching off leaves the stored emission rate alone; switching on sets it anew.
        if (FishingLure.Exists && FishingLure.GetComponentInChildren<ParticleSystem>() is { } bubbles)
            (bubbles.EmissionRate, bubbles.EmissionEnabled) = (on ? LureBobsPerSecond : bubbles.EmissionRate, on);
    }

    /// <summary>Reads the reel, and starts or stops the reeling sound and the fisher's winding.</summary>
    private void StepUpdateReel()
    {
        // The sign is dropped, so turning the wheel either way reels in. A smoothed rate of -0.4
        // gives 4.
        ReelRate = MathF.Abs(FishingUIController.Instance.SmoothedRotationRate * ReelRateScale);
        // Sound, animation and fish are told only when the threshold is crossed, not on each frame
        // of steady reeling, which would restart the clip.
        if (ReelRate > ReelingThreshold && !mReelingInActive)
        {
            mReelingInActive = true;
            mAudioSource.Play();
            SetFisherAction(ReelingParameter);
            if (State != FishingState.InWater)
                return;

            for (var i = 0; i < ActiveFish.Count; i++)
                ActiveFish[i].LureStartReelingIn();
        }
        else if (ReelRate <= ReelingThreshold && mReelingInActive)
        {
            mReelingInActive = false;
            mAudioSource.Stop();
            SetFisherAction(StillParameter);
        }
    }

    private void StepInWater()
    {
        KeepCloseButton();
        SetLineStart();
        StepUpdateReel();
        // State is tested after the reel update, since that update notifies the fish and the lure
        // may no longer be in free water when it returns.
        if (State != FishingState.InWater || !FishingLure.Exists)
            return;

        var before = HorizontalDistance(CurrentLurePosition, StartFishingPosition);
        var towards = Horizontal(StartFishingPosition - CurrentLurePosition);
        // A ReelRate of 4 moves the lure 2 units a second towards the hands, at constant height.
        CurrentLurePosition += towards * (ReelRate * LureSpeedPerReelRate * Time.Delta);
        // Uses the distance from before this step's move. The flick then starts from the scene
        // object's position, so the move just computed is dropped.
        if (before < MinimumReelDistance)
        {
            FlickOutOfWater(FlickResult.Fail);
            return;
        }

        FishingLure.Transform.Position = CurrentLurePosition;
        FollowWithCamera(CurrentLurePosition);
    }

    /// <summary>
    /// Here the scene object leads and CurrentLurePosition copies it, the reverse of StepInWater,
    /// so reeling can resume from wherever the lure was pulled.
    /// </summary>
    private void FollowPulledLure()
    {
        if (!FishingLure.Exists)
            return;

        SetLineStart();
        CurrentLurePosition = FishingLure.Transform.Position;
        FollowWithCamera(CurrentLurePosition);
    }

    /// <summary>
    /// The rod tip moves with the animation, so the near end of the line has to be set again in
    /// each step.
    /// </summary>
    private void SetLineStart()
    {
        if (m_FishingLureRope.Exists)
            m_FishingLureRope.SetFirstPosition(RodTip);
    }

    private void SetFisherAction(int parameter)
    {
        if (ActiveFishingCharacter.Exists)
            ActiveFishingCharacter.SetCharacterActionParameter(parameter);
    }

    private void FollowWithCamera(Vector3 point) =>
        BasicCameraController.Instance.SetManualCameraPosition(point + FishingCamFocusOffset, point + mFishingLookAtOffset);

    private void StepFlickOut()
    {
        if (!FishingLure.Exists)
            return;

        SetLineStart();
        LureVelocity += LureGravityReelIn * Time.Delta;
        CurrentLurePosition += LureVelocity * Time.Delta;
        FishingLure.Transform.Position = CurrentLurePosition;

        var toFisher = StartFishingPosition - CurrentLurePosition;
        var distance = float.Hypot(toFisher.X, toFisher.Z);
        // A lure right under the hands has no way left to go, and would fall for ever.
        if (Vector3.Dot(Horizontal(toFisher), Horizontal(StartFishingPosition - FishingPosition)) < 0 || distance < ArrivedDistance)
        {
            FlickOutOfWaterComplete();
            return;
        }

        FrameFlick(distance);
    }

    /// <summary>Follows the lure home, and for anything but a closed attempt turns by degrees to the fisher as it nears.</summary>
    private void FrameFlick(float distance)
    {
        // Height is flattened so the camera does not bob with the arc.
        var lure = CurrentLurePosition with { Y = 0 };
        var (eye, lookAt) = (lure + FishingCamFocusOffset, lure + mFishingLookAtOffset);
        if (m_FlickResult != FlickResult.ClosePressed && ActiveFishingCharacter.Exists)
        {
            // Runs from 0 at the flick to 1 at the hands: a lure flicked from 8 units out with 2
            // left gives 0.75.
            var t = Math.Clamp(1 - distance / m_FlickOutWaterHorizDistance, 0, 1);
            var n = Horizontal(FishingCamFocusOffset);
            var fisher = ActiveFishingCharacter.Transform.Position + n + new Vector3(0, 1.2f, 0);
            // The end view stands 5 units from a point near the fisher, on the side the camera
            // already came from, turned 20 degrees and raised by 1.
            var fisherEye = fisher + Quaternion.Euler(0, 20, 0) * new Vector3(5 * n.X, 1, 5 * n.Z);
            (eye, lookAt) = (Vector3.Lerp(eye, fisherEye, t), Vector3.Lerp(lookAt, fisher, t));
        }

        BasicCameraController.Instance.SetManualCameraPosition(eye, lookAt);
    }

    private void ShowFlickOnFisher(FlickResult result)
    {
        if (!ActiveFishingCharacter.Exists)
            return;

        // An empty flick ends the character action at once, while a catch keeps it running until
        // FlickOutOfWaterComplete.
        if (result != FlickResult.Success)
        {
            ActiveFishingCharacter.SetCharacterActionParameter(EmptyFlickParameter);
            ActiveFishingCharacter.EndCharacterAction();
            return;
        }

        ActiveFishingCharacter.SetCharacterActionParameter(CatchParameter);
        ShowFishName(ActiveFishingCharacter);
    }

    /// <summary>Stands out over the water beyond the target, looking back at the fisher.</summary>
    private void UpdateLureCamera()
    {
        // Points from the target to the fisher, so negative multiples of it lie farther out over
        // the water.
        var r = Horizontal(StartFishingPosition - FishingPosition);
        mFishingLookAtOffset = 2 * r;
        mPerpendicularFishingDirection = new Vector3(r.Z, 0, -r.X);
        // Replaces the field's starting value for this cast. At zoom 1 the eye is about 3.4 up and
        // 6.5 beyond the target: 20 * 0.7 / 1.65 is 8.5 outward, less the 2 units of the look-at
        // offset.
        FishingCamFocusOffset = new Vector3(-20 * r.X, 8, -20 * r.Z) * 0.7f / 1.65f * PlatformUtils.GetPlatformCameraZoomLevel() + mFishingLookAtOffset;
        BasicCameraController.Instance.SetManualCameraPosition(FishingPosition + FishingCamFocusOffset, FishingPosition + mFishingLookAtOffset);
    }

    private void ReleaseInterestedFish()
    {
        if (InterestedFish.Exists)
            InterestedFish.SwimAway();
        InterestedFish = null;
        if (!FishingLure.Exists)
            return;

        // The lure is shown again at full size, so that it can be seen flying back without the
        // fish.
        FishingLure.SetActive(true);
        FishingLure.Transform.LocalScale = new Vector3(LureScale);
    }
}
