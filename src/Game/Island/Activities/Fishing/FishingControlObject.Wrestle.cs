/*
 * Carries a bite through to its result. FishAttachedToLure fixes the line of the fight and starts
 * a two-second pull, whose last tween calls LurePullingAwayComplete; that gives the reel back to
 * the player and calls StartWrestling. While State is WrestlingWithFish, OnUpdate runs
 * StepWrestle, which turns reel level and fish strength into tension and distance until the line
 * snaps, the fish escapes or it is landed. The start position and direction set at the bite place
 * both the lure and the two marks, and RestartFishBattle reuses them for a second chance. The
 * marks and the ripples are kept between fights.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Fishing;

// The bite, the fish taking line, and the fight over the distance between the lure and the landing mark.
public sealed partial class FishingControlObject
{
    /// <summary>
    /// Must stay below MAX_ALLOWED_TENSION, since StepPulses divides by the gap between the two.
    /// </summary>
    public const float START_PULSE_TENSION_AMOUNT = 0.1f;
    public const float MAX_ALLOWED_TENSION = 1;
    public const float DEFAULT_TENSION_PULSE_INTERVAL = 1;
    public const float MIN_TIME_BEFORE_NEXT_FISH_STRENGTH_CHANGE = 1;
    public const float MAX_TIME_BEFORE_NEXT_FISH_STRENGTH_CHANGE = 3;

    private const string WrestleEffectTemplate = "Effects/FishWrestleEffect";
    private const string WinMarkerTemplate = "Effects/FishingBoundaryWin", LoseMarkerTemplate = "Effects/FishingBoundaryLose";
    private const float TutorialPhaseSeconds = 4, StrongSwimFactor = 3, WeakSwimFactor = 0.2f, SwimFactorSeconds = 0.4f;
    /// <summary>
    /// PullAwaySeconds is the length of the whole pull; the strokes in PullLureAway and the tweens
    /// in TakeLine are timed to end with it.
    /// </summary>
    private const float PullAwaySeconds = 2, MarkerHeight = 0.1f, MarkerSeconds = 0.5f;

    /// <summary>Line tension gained, and ground given, a second, for each unit of the table's rates.</summary>
    private const float TensionPerRate = 0.5f, DistancePerRate = 4;

    /// <summary>A share of the escape distance: the tutorial's phase turns early once the lure is this near.</summary>
    private const float TutorialHoldShare = 0.25f;

    /// <summary>
    /// Radians of sway a second at a swim factor of 1.
    /// </summary>
    private const float WrestleSwayRate = 0.67f;

    /// <summary>
    /// A share of the fail distance, to be kept between 0 and 1: at either end the fight would
    /// begin on one of the two marks.
    /// </summary>
    public float mStartWrestlingPercDistance = 0.5f;
    public float mWrestlingDistanceForFail = 10;

    /// <summary>
    /// These index both BoundaryTemplates and mFishingBoundaries, so the order of the templates
    /// must match them.
    /// </summary>
    private const int WinMarker = 0, LoseMarker = 1;
    private static readonly string[] BoundaryTemplates = [WinMarkerTemplate, LoseMarkerTemplate];

    /// <summary>The landing mark and the escape mark, by <see cref="WinMarker"/> and <see cref="LoseMarker"/>; shown for each fight.</summary>
    private readonly SceneObject?[] mFishingBoundaries = new SceneObject?[BoundaryTemplates.Length];
    private SceneObject? mFishWrestleEffectObject;
    private CreatureDefinition? mInfoShownFor;
    private Action? mShowInfo;
    private FishWrestleEffect? mFishWrestleEffect;
    private Vector3 mStartedWrestlingLurePosition, mWrestlingDirection;
    /// <summary>
    /// The initial distance is kept for RestartFishBattle; the animation offset is the phase of the
    /// sway, in radians.
    /// </summary>
    private float mInitialWrestlingDistanceFromGoal, mWrestleAnimationOffset, mCountdownUntilNextPulse, mNewFishStrengthStateCountdown;
    /// <summary>
    /// Phases begun in this fight; in the tutorial, odd or even decides the fish's strength.
    /// </summary>
    private int mNumWrestleStates;
    private bool mPlayedHoldTutorialMessage;

    public enum FishStrength
    {
        Weak,
        Strong,
    }

    public float LineTension { get; private set; }

    /// <summary>
    /// World units from the landing mark along the fight's line: 0 or less lands the fish,
    /// mWrestlingDistanceForFail or more loses it.
    /// </summary>
    public float WrestlingDistanceFromGoal { get; private set; }

    public FishStrength ActiveFishStrength { get; private set; }

    public bool Pulsing { get; private set; }

    /// <summary>How red the line flashes, 0 to 1.</summary>
    public float RopePulseAmount
    {
        get;
        set
        {
            field = value;
            Shader.SetGlobalFloat("_RopePulseAmount", value);
        }
    }

    /// <summary>How hard the player is reeling: 0 not holding the reel, 1 holding it still, up to 5 turning it fastest.</summary>
    public static int ReelLevel(bool holding, float reelRate) => !holding ? 0 : MathF.Abs(reelRate) switch
    {
        > 3 => 5,
        > 2 => 4,
        > 1 => 3,
        > 0.1f => 2,
        _ => 1,
    };

    /// <summary>How fast the tension and the distance to the landing mark change at a reel level against a fish of a strength.</summary>
    public static (float Tension, float Distance) WrestleRates(int level, FishStrength strength) => (strength, level) switch
    {
        (_, 0) => (-0.75f, strength == FishStrength.Strong ? 0.3f : 0),
        (FishStrength.Weak, 1) => (-0.5f, 0),
        (FishStrength.Strong, 1) => (0, 0.15f),
        (FishStrength.Weak, _) => (0, -(level - 1) * 0.125f),
        _ => ((level - 1) * 0.375f, 0.3f - (level - 1) * 0.125f),
    };

    public void FishAttachedToLure(FishObject fish)
    {
        if (!FishingLure.Exists)
            return;

        InterestedFish = fish;
        HideTutorialMessage();
        // Only the scale goes to nothing: the lure's transform lives on, as the pull and the fight
        // still move it.
        FishingLure.Transform.TweenLocalScale(0, 0.2f).Eased(Ease.ElasticOut);
        CreateSplash();
        mAudioSource.Play();
        var reel = FishingUIController.Instance;
        // The player has no control while TakeLine's tweens drive the reel's rate;
        // LurePullingAwayComplete gives it back.
        reel.ControlActive = false;
        TakeLine(fish, reel);
        State = FishingState.FishPullingLureAway;
        ShowWrestleEffect(fish);

        mWrestleAnimationOffset = 0;
        // Distance 0 of the fight. PlaceBoundaries, PullLureAway and UpdateLurePosition all
        // measure from here, so it is set before they run.
        mStartedWrestlingLurePosition = FishingLure.Transform.Position;
        mWrestlingDirection = Horizontal(StartFishingPosition - CurrentLurePosition);
        // Points towards the fisher, so later steps subtract it to move the lure away. With a
        // direction of length 1 and the default values it is 0.5 * 10 = 5 units long, halfway to
        // the escape mark.
        var pull = mWrestlingDirection * mStartWrestlingPercDistance * mWrestlingDistanceForFail;
        PlaceBoundaries();
        mInitialWrestlingDistanceFromGoal = WrestlingDistanceFromGoal = pull.Length();
        ShowInfoFor(fish);
        PullLureAway(pull);
    }

    public void LurePullingAwayComplete()
    {
        FishingUIController.Instance.ControlActive = true;
        StartWrestling();
        mAudioSource.Stop();
    }

    public void StartWrestling()
    {
        // This also clears mOffersClose, so KeepCloseButton does not bring the button back during
        // the fight.
        HideCloseButton();
        LineTension = 0;
        mNumWrestleStates = 0;
        State = FishingState.WrestlingWithFish;
        mPlayedHoldTutorialMessage = false;
        SetNewFishStrength();
        Shader.SetGlobalColor("_RopePulseColor", new Color(1, 0, 0, 1));
        RopePulseAmount = 0;
    }

    public void SetNewFishStrength()
    {
        if (mTutorialMode)
        {
            mNewFishStrengthStateCountdown = TutorialPhaseSeconds;
            // The count is read before it goes up below, so a tutorial fight opens weak (0), then
            // turns strong (1), then weak again (2).
            ActiveFishStrength = mNumWrestleStates % 2 == 1 ? FishStrength.Strong : FishStrength.Weak;
        }
        else
        {
            // An even chance on each roll, so the same strength may come twice running and outlast
            // the longest single countdown.
            ActiveFishStrength = Rng.Value < 0.5f ? FishStrength.Weak : FishStrength.Strong;
            mNewFishStrengthStateCountdown = Rng.Range(MIN_TIME_BEFORE_NEXT_FISH_STRENGTH_CHANGE, MAX_TIME_BEFORE_NEXT_FISH_STRENGTH_CHANGE);
        }

        var isStrong = ActiveFishStrength == FishStrength.Strong;
        if (InterestedFish.Exists)
            InterestedFish.AnimateSwimFactorTo(isStrong ? StrongSwimFactor : WeakSwimFactor, SwimFactorSeconds);
        if (mFishWrestleEffect.Exists)
            mFishWrestleEffect.SetEffectState(isStrong ? FishWrestleEffect.EffectState.Wrestling : FishWrestleEffect.EffectState.Resting);
        ShowTutorialMessage(isStrong ? "ui/fishing_tut_fish_struggle" : mNumWrestleStates == 0 ? "ui/fishing_tut_pull_fish" : "ui/fishing_tut_finish");
        mNumWrestleStates++;
    }

    public void PulseLine()
    {
        // Set to full first, so that the tween has something to fade from; each step of it goes
        // through the setter and on to the shader.
        RopePulseAmount = 1;
        Tween.To(this, static fishing => fishing.RopePulseAmount, static (fishing, value) => fishing.RopePulseAmount = value, 0, 0.4f)
            .Eased(Ease.QuadIn);
        MusicManager.PlaySoundResource("rope_tension");
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
    }

    public void UpdateLurePosition()
    {
        // At distance 5 the lure is 5 units out from the start position, away from the fisher.
        // This point leaves out the sway, so the camera follows a steady line while the lure and
        // ripples swing about it.
        CurrentLurePosition = mStartedWrestlingLurePosition - mWrestlingDirection * WrestlingDistanceFromGoal;
        FollowWithCamera(CurrentLurePosition);
        var swung = CurrentLurePosition + mPerpendicularFishingDirection * MathF.Sin(mWrestleAnimationOffset);
        if (FishingLure.Exists)
            FishingLure.Transform.Position = swung;
        if (mFishWrestleEffectObject.Exists)
            mFishWrestleEffectObject.Transform.Position = swung;
    }

    /// <summary>The second chance: the fight starts again from where it began, with a slack line.</summary>
    public void RestartFishBattle()
    {
        mWrestleAnimationOffset = 0;
        LineTension = 0;
        WrestlingDistanceFromGoal = mInitialWrestlingDistanceFromGoal;
        // StartWrestling resets the phases and tension but not the distance or the sway, which are
        // put back above.
        StartWrestling();
        UpdateLurePosition();
    }

    private void StepWrestle()
    {
        StepUpdateReel();
        var level = ReelLevel(FishingUIController.Instance.RotatingReel, ReelRate);
        mNewFishStrengthStateCountdown -= Time.Delta;
        // Done before the rates are looked up, so a new strength counts from this same frame.
        if (mNewFishStrengthStateCountdown <= 0)
            SetNewFishStrength();

        var (tension, distance) = WrestleRates(level, ActiveFishStrength);
        // At reel level 5 a strong fish adds 1.5 * 0.5 = 0.75 a second, so a slack line snaps
        // after about 1.3 seconds. With the reel let go, tension falls by 0.375 a second and stops
        // at 0.
        LineTension = MathF.Max(LineTension + tension * TensionPerRate * Time.Delta, 0);
        // Negative rates bring the fish in. At level 5 a weak fish comes 0.5 * 4 = 2 units a
        // second, so 5 units take 2.5 seconds; a strong one comes only 0.8 units a second.
        WrestlingDistanceFromGoal += distance * DistancePerRate * Time.Delta;
        StepPulses();

        // A tension of exactly 1 still holds. This test comes first, so a line that snaps in the
        // frame the fish would be landed loses it.
        if (LineTension > MAX_ALLOWED_TENSION)
        {
            MusicManager.PlaySoundResource("rope_break");
            BasicCameraController.Instance.ShakeCamera(1, 0.5f);
            FishWinsWrestle(snapped: true);
            return;
        }

        if (WrestlingDistanceFromGoal >= mWrestlingDistanceForFail)
        {
            FishWinsWrestle(snapped: false);
            return;
        }

        if (WrestlingDistanceFromGoal <= 0)
        {
            FlickOutOfWater(FlickResult.Success);
            return;
        }

        // With a fail distance of 10 this happens at 2.5 units, once a fight. SetNewFishStrength
        // moves on to the next phase, whichever is running, and restarts its countdown.
        if (mTutorialMode && !mPlayedHoldTutorialMessage && WrestlingDistanceFromGoal <= TutorialHoldShare * mWrestlingDistanceForFail)
        {
            SetNewFishStrength();
            mPlayedHoldTutorialMessage = true;
        }

        // The phase is summed frame by frame, so a change in swim speed alters the pace of the
        // sway without making the lure jump.
        mWrestleAnimationOffset += Time.Delta * (InterestedFish.Exists ? InterestedFish.RelativeSwimSpeedFactor : 1) * WrestleSwayRate;
        UpdateLurePosition();
    }

    /// <summary>Above the threshold the line flashes, from once a second to four times a second at the limit.</summary>
    private void StepPulses()
    {
        const float interval = DEFAULT_TENSION_PULSE_INTERVAL;
        if (LineTension <= START_PULSE_TENSION_AMOUNT)
        {
            Pulsing = false;
            // Kept short while the line is slack, so the first flash follows within a tenth of a
            // second of crossing the threshold.
            mCountdownUntilNextPulse = 0.1f * interval;
            return;
        }

        Pulsing = true;
        var strain = Math.Clamp((LineTension - START_PULSE_TENSION_AMOUNT) / (MAX_ALLOWED_TENSION - START_PULSE_TENSION_AMOUNT), 0, 1);
        // The countdown runs faster under strain rather than being set shorter, so a rise in
        // tension counts at once. At tension 0.55 strain is 0.5 and the rate 2.5, a flash each 0.4
        // seconds.
        mCountdownUntilNextPulse -= Time.Delta * (1 / interval + (4 / interval - 1 / interval) * strain);
        if (mCountdownUntilNextPulse > 0)
            return;

        PulseLine();
        // Adding the interval, rather than setting it, carries over the time by which the frame
        // overshot, which keeps the rhythm even.
        mCountdownUntilNextPulse += interval;
    }

    /// <summary>The fish darts off and the reel spins out, then both slow again.</summary>
    private static void TakeLine(FishObject fish, FishingUIController reel)
    {
        fish.RelativeSwimSpeedFactor = 0;
        // Speeds up over the first half second, holds, then slows from 1.5 to 2 seconds, in step
        // with the lure's pull. TweensOnAFish reserves room for these two and a change of
        // strength.
        Tween.To(fish, SwimFactorOf, SetSwimFactor, 3, 0.5f).Eased(Ease.QuadInOut);
        Tween.To(fish, SwimFactorOf, SetSwimFactor, 0, 0.5f).Delayed(1.5f).Eased(Ease.QuadInOut);
        Tween.To(reel, RateOf, SetRate, MathF.PI / 10, 0.5f).Eased(Ease.QuadInOut);
        Tween.To(reel, RateOf, SetRate, 0, 0.5f).Delayed(1.5f).Eased(Ease.QuadInOut);
    }

    /// <summary>Makes, before the first bite, what every fight shows: the ripples round the fish and the two marks.</summary>
    private void MakeWrestleProps()
    {
        // Called at start and again at each bite, so only what is missing is made.
        if (!mFishWrestleEffectObject.Exists)
        {
            mFishWrestleEffectObject = Resources.Load<SceneObject>(WrestleEffectTemplate).Instantiate();
            mFishWrestleEffect = mFishWrestleEffectObject.GetComponent<FishWrestleEffect>();
        }

        for (var i = 0; i < BoundaryTemplates.Length; i++)
            Boundary(i);
    }

    private static float SwimFactorOf(FishObject fish) => fish.RelativeSwimSpeedFactor;

    private static void SetSwimFactor(FishObject fish, float factor) => fish.RelativeSwimSpeedFactor = factor;

    private static float RateOf(FishingUIController reel) => reel.SmoothedRotationRate;

    private static void SetRate(FishingUIController reel, float rate) => reel.SmoothedRotationRate = rate;

    private void ShowWrestleEffect(FishObject fish)
    {
        MakeWrestleProps();
        mFishWrestleEffectObject!.Transform.Position = fish.Transform.Position;
        if (mFishWrestleEffect.Exists)
            mFishWrestleEffect.SetEffectState(FishWrestleEffect.EffectState.Resting);
    }

    private void PlaceBoundaries()
    {
        // A zero direction gives no rotation to look along, so a fixed one stands in.
        var facing = Quaternion.LookRotation(mWrestlingDirection == Vector3.Zero ? Vector3.Forward : mWrestlingDirection);
        var lift = new Vector3(0, MarkerHeight, 0);
        PlaceBoundary(WinMarker, mStartedWrestlingLurePosition + lift, facing);
        PlaceBoundary(LoseMarker, mStartedWrestlingLurePosition - mWrestlingDirection * mWrestlingDistanceForFail + lift, facing);
    }

    private void PlaceBoundary(int index, Vector3 position, Quaternion facing)
    {
        var marker = Boundary(index);
        // A shrink left over from the last fight would otherwise work against the growth and
        // switch the mark off when it ended.
        Tween.StopAll(marker.Transform);
        if (GetGridSceneManager() is { Exists: true } scene && marker.Transform.Parent != scene.Transform)
            marker.Transform.SetParent(scene.Transform);
        marker.SetActive(true);
        (marker.Transform.Position, marker.Transform.Rotation, marker.Transform.LocalScale) = (position, facing, Vector3.Zero);
        marker.Transform.TweenLocalScale(1, MarkerSeconds).Eased(Ease.QuadInOut);
    }

    /// <summary>The mark kept for this place, made again if the scene took it away.</summary>
    private SceneObject Boundary(int index)
    {
        if (mFishingBoundaries[index] is { Exists: true } kept)
            return kept;

        var marker = Resources.Load<SceneObject>(BoundaryTemplates[index]).Instantiate();
        marker.SetActive(false);
        return mFishingBoundaries[index] = marker;
    }

    private void ShrinkBoundaries()
    {
        foreach (var marker in mFishingBoundaries)
        {
            // Skips places still empty and marks already hidden, which have nothing to shrink.
            if (marker is not { Exists: true, ActiveSelf: true })
                continue;

            marker.Transform.TweenLocalScale(0, MarkerSeconds).Eased(Ease.QuadInOut).OnComplete(marker, static shrunk => shrunk.SetActive(false));
        }
    }

    private void HideBoundaries()
    {
        foreach (var marker in mFishingBoundaries)
        {
            if (!marker.Exists)
                continue;

            // Hides at once, for ResetState; a tween left running would go on changing the scale
            // of a hidden mark.
            Tween.StopAll(marker.Transform);
            marker.SetActive(false);
        }
    }

    private void ShowInfoFor(FishObject fish)
    {
        if (fish.GetFishDefinition() is not { } definition)
            return;

        // Stored before loading, because ShowInfo takes the fish from this field; that lets one
        // cached delegate serve for each bite.
        mInfoShownFor = definition;
        FishingInfoScreen.Load(mShowInfo ??= ShowInfo);
    }

    private void ShowInfo()
    {
        if (mInfoShownFor is not { } definition || !FishingInfoScreen.Instance.Exists)
            return;

        FishingInfoScreen.Instance.SetupForFish(definition);
        FishingInfoScreen.Instance.Show();
    }

    /// <summary>The fish swims off with the lure in three strokes, and the fight begins where the last one ends.</summary>
    private void PullLureAway(Vector3 pull)
    {
        var lure = FishingLure!.Transform;
        var start = mStartedWrestlingLurePosition;
        // With a pull of 5 units the strokes end 1.25, 3.75 and 5 units out, at 0.5, 1.5 and 2
        // seconds. The last point is where UpdateLurePosition puts the lure at the initial
        // distance with no sway, so the fight starts without a jump.
        lure.TweenPosition(start - 0.25f * pull, 0.5f).Eased(Ease.QuadIn);
        lure.TweenPosition(start - 0.75f * pull, 1).Delayed(0.5f);
        lure.TweenPosition(start - pull, 0.5f).Delayed(PullAwaySeconds - 0.5f).Eased(Ease.QuadOut).OnComplete(this, static fishing => fishing.LurePullingAwayComplete());
    }
}
