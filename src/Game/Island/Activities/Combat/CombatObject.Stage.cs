/*
 * Builds, runs and clears the arena of a fight. StartCombat creates a second camera, a covering
 * overlay and a floor, and the end of the floor's growth calls TransitionInComplete, which begins
 * the exchanges. UpdateCombatCamera follows the island's camera until that one is switched off,
 * then orbits the centre and blends towards a blow's view. EndCombat plays the stage backwards,
 * and the end of the floor's shrinking clears it away; TearDownStageAtOnce does without the
 * animation. Everything is placed by mCombatCenter and mCombatDirection, so AimTheStage must run
 * before the steps that use them.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Combat;

// The arena: the island fades behind a dark backdrop, a floor grows under the two fighters, and a camera of its own circles them.
public partial class CombatObject
{
    /// <summary>
    /// Degrees a second at a BobMagnitude of 1: a full circle takes 8 seconds.
    /// </summary>
    public const float CAM_ROTATE_RATE = 45;

    /// <summary>
    /// StageSeconds is shared by the floor, the camera, the light and the fighters' steps, so that
    /// they arrive together; changing one alone would let the exchanges begin before the rest is in
    /// place.
    /// </summary>
    private const float StageSeconds = 2, BobInSeconds = 0.5f, ViewBackSeconds = 1, OverlayInSeconds = 0.5f, LanternScale = 1.4f;
    private const float CameraSwitchSeconds = 0.7f;

    /// <summary>In metres: how high the arena's floor stands over the ground that the fighters stand on as it grows under them.</summary>
    public const float FloorHeight = 0.12f;

    /// <summary>The eases of the view in flight at once: towards a blow's view, and back from it.</summary>
    private const int ViewEasesAtOnce = 2;

    /// <summary>
    /// Given in the fight's own frame, where Z runs from the crew member to the monster: the camera
    /// rests 5 behind the centre on the crew's side, 3 up and 1 to the side.
    /// </summary>
    private static readonly Vector3 IdlePositionOffset = new(-1, 3, -5), IdleLookAtOffset = new(0, 1, 0);

    private readonly Dictionary<AttackType, Vector3> AttackAnimPositionOffsets = [], AttackAnimLookAtOffsets = [];
    private readonly Dictionary<AttackType, Vector3> DefendAnimPositionOffsets = [], DefendAnimLookAtOffsets = [];

    /// <summary>
    /// Its Enabled flag also steers UpdateCombatCamera: while it is on, the combat camera copies
    /// it.
    /// </summary>
    private Camera? mMainCamera;
    private Camera? mCombatCamera;
    private TemporaryTransitionOverlayController? mTemporaryTransitionOverlayController;
    private SceneObject? mCombatFloor;
    /// <summary>
    /// The two fighter positions are those from before the stage moved anyone; TearDownStageAtOnce
    /// puts the fighters back there.
    /// </summary>
    private Vector3 mCombatCenter, mCombatDirection, mOwnCombatCharacterPosition, mActiveCombatCharacterPosition;
    private Vector3 mInitialOffsetPosition, mInitialLookAtOffset, mManualOverrideCameraPosition, mManualOverrideLookAtPosition;
    private float mCurrentSpinRotation;

    /// <summary>
    /// The share of a blow's view in the picture: 0 is the idle orbit, 1 the view set by
    /// TransitionCameraToRelativePosition. It is clamped where it is used.
    /// </summary>
    public float PercentFadeToManualOverridePosition { get; set; }

    /// <summary>
    /// Scales both the spin and the sway of the idle camera; at 0 the camera holds still.
    /// </summary>
    public float BobMagnitude { get; set; } = 1;

    public Camera? CombatCamera => mCombatCamera;

    /// <summary>Opens a fight: builds the stage, and the exchanges begin once the arena has grown.</summary>
    public void StartCombat()
    {
        ActiveCombatState = CombatState.CombatStarting;
        // Whatever was still queued is dropped here, so it has to be sent before a new fight
        // starts.
        mDialogSaveTransactions = [];
        if (UsesPracticeCounter)
            mTrainingPlayerHitPoints = MaxPlayerHitPoints;
        var cameraRig = BasicCameraController.Instance;
        // Read before the camera's state is changed below, to know whether the view was already
        // placed by hand.
        var isFromManualPosition = cameraRig.GetCameraState() == BasicCameraController.CameraState.STATE_MANUAL_POSITION;
        (BobMagnitude, mCurrentSpinRotation, PercentFadeToManualOverridePosition) = (0, 0, 0);

        // Must come before AimTheStage, which takes the light's direction from this camera.
        CreateCombatCamera();
        mTemporaryTransitionOverlayController = Resources.Load<TemporaryTransitionOverlayController>("UGUI/TemporaryTransitionOverlayController").Instantiate();
        RootUGUICanvas.Instance.AddDynamicChildObject(mTemporaryTransitionOverlayController.SceneObject);
        mTemporaryTransitionOverlayController.TransitionOut(SwapLayers, StageSeconds);

        BuildHealthUI();
        // Made at the first fight and kept for later ones, unlike the objects of the stage.
        mHitEffects ??= new QVResourcePool<SceneObject>(HitEffect, HitEffectsKept);
        foreach (var fighter in Fighters)
        {
            fighter.SetCharacterActionParameter(0);
            fighter.SetCombatMode(true);
        }

        // Must come before StepIntoPlace starts to move the fighters.
        StoreFighterPositions();
        CreateSwordTrails();
        AimTheStage();
        GrowTheFloor();
        FaceEachOther();
        MainMenuController.Instance.SetButtonActive(false, 0);

        var turn = Quaternion.LookRotation(mCombatDirection);
        (mInitialLookAtOffset, mInitialOffsetPosition) = (turn * IdleLookAtOffset, turn * IdlePositionOffset);
        Debug.Log($"isFromManualPosition {isFromManualPosition}");
        if (!isFromManualPosition)
        {
            // The manual camera first takes over the regular one's place, so that the move to the
            // arena starts from what the player sees.
            cameraRig.CopyRegularCameraToManualCamera();
            cameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: true, CameraSwitchSeconds);
        }

        cameraRig.AnimateManualCameraPositionTo(mCombatCenter + mInitialOffsetPosition, mCombatCenter + mInitialLookAtOffset, StageSeconds, useRotateAboutPoint: true);
        CreateGestureTargets();
        ReadyExchangeSounds();
        ReadyTheView();
        mTutorialModeActive = mTrainingBot;
        StepIntoPlace();
    }

    /// <summary>
    /// Handed to the overlay's transition. Until then the combat camera draws over the island,
    /// clearing depth alone; from here it clears everything to black at depth -1. EndCombat and
    /// TearDownStageAtOnce set it back.
    /// </summary>
    public void SwapLayers()
    {
        if (mCombatCamera is { } combat)
            (combat.Depth, combat.Clear, combat.BackgroundColor) = (-1, CameraClear.Everything, Color.Black);
        mTemporaryTransitionOverlayController?.ShowAll();
    }

    public void EndCombat()
    {
        Debug.Log("Ending combat");
        DestroyHearts();
        // Switched on first, so that the combat camera follows the island's camera again during
        // the way back.
        mMainCamera?.Enabled = true;
        EnvironmentManager.Instance.AnimateOverrideLightRotation(false, StageSeconds);
        if (mCombatFloor is { } floor)
        {
            Tween.To(floor.Transform, () => floor.Transform.LocalScale, scale => floor.Transform.LocalScale = scale, Vector3.Zero, StageSeconds)
                .Eased(Ease.QuadInOut).OnComplete(EndCombatTransitionComplete);
        }
        else
        {
            // With no floor to shrink, the stage is cleared before the lines below run, so they
            // must cope with a camera and an overlay that are already null.
            EndCombatTransitionComplete();
        }

        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, StageSeconds, Ease.QuadInOut);
        mTemporaryTransitionOverlayController?.TransitionIn(null, OverlayInSeconds);
        if (mCombatCamera is { } combat)
            (combat.Clear, combat.Depth) = (CameraClear.Depth, 2);
        EnvironmentManager.Instance.SetLanternState(EnvironmentManager.LanternState.FollowCrewLeader, false, StageSeconds, Ease.QuadInOut);
        foreach (var fighter in Fighters)
        {
            var body = fighter.Transform;
            // Back to the origin of the body's parent, not to the position stored at the start.
            Tween.To(body, () => body.LocalPosition, position => body.LocalPosition = position, Vector3.Zero, StageSeconds).Eased(Ease.QuadInOut);
            fighter.SetCharacterActionParameter(0);
        }
    }

    public void TransitionCameraToRelativePosition(Vector3 positionOffset, Vector3 lookAtOffset, float transitionTime)
    {
        Debug.Log($"Animating to pos {positionOffset} {lookAtOffset}");
        // The offsets are in the fight's frame, like the idle ones: (0, 1, -3) means 1 above the
        // centre and 3 back towards the crew member, whichever way the fight faces.
        var turn = Quaternion.LookRotation(mCombatDirection);
        mManualOverrideCameraPosition = mCombatCenter + turn * positionOffset;
        mManualOverrideLookAtPosition = mCombatCenter + turn * lookAtOffset;
        EaseTheViewTo(1, transitionTime);
        BasicCameraController.Instance.SetManualCameraPosition(mManualOverrideCameraPosition, mManualOverrideLookAtPosition);
    }

    public void ResetCameraPositionToDefault() => EaseTheViewTo(0, ViewBackSeconds);

    /// <summary>Eases towards or away from the view of an exchange, twice a blow, by accessors that are handed the fight.</summary>
    private void EaseTheViewTo(float share, float seconds) =>
        Tween.To(
            this, static fight => fight.PercentFadeToManualOverridePosition,
            static (fight, value) => fight.PercentFadeToManualOverridePosition = value, share, seconds).Eased(Ease.QuadInOut);

    /// <summary>
    /// Readies, as the stage is built under its cover, the eases of the view that every blow makes: their records, their code and
    /// their accessors, which the first blow would otherwise make (1.1 KB in its frame). An ease to where the view stands moves nothing.
    /// </summary>
    private void ReadyTheView()
    {
        Tween.Reserve<CombatObject, float>(ViewEasesAtOnce);
        EaseTheViewTo(PercentFadeToManualOverridePosition, 0);
    }

    /// <summary>
    /// Gathered anew at each use, leaving out a missing or destroyed fighter, so the loops over it
    /// also work with one fighter or none.
    /// </summary>
    private IEnumerable<BaseCharacterMovementController> Fighters =>
        new[] { ActiveCombatCharacter, OwnCombatCharacter }.Where(fighter => fighter.Exists).OfType<BaseCharacterMovementController>();

    private void PrepareStage()
    {
        mMainCamera = BasicCameraController.Instance.Exists ? BasicCameraController.Instance.MainCamera : null;
        // Every attack type gets an entry in all four tables, and a new type falls to the default
        // view.
        foreach (var attack in Enum.GetValues<AttackType>())
        {
            AttackAnimPositionOffsets[attack] = attack switch
            {
                AttackType.AttackLR => new(-5, 1, -1),
                AttackType.AttackOverhead => new(-4, 1, -3),
                _ => new(5, 1, -1),
            };
            DefendAnimPositionOffsets[attack] = new(-5, 1, -1);
            AttackAnimLookAtOffsets[attack] = DefendAnimLookAtOffsets[attack] = new(0, 1, 0);
        }
    }

    private void CreateCombatCamera()
    {
        var main = BasicCameraController.Instance.MainCamera;
        var holder = SceneObject.Create("CombatCameraObject");
        holder.Transform.Position = main.Transform.Position;
        holder.Transform.Rotation = main.Transform.Rotation;
        // Takes the lens of the island's camera, so that the two pictures line up while both are
        // drawn, but sees only the combat layer.
        mCombatCamera = holder.AddComponent(new Camera
        {
            FieldOfView = main.FieldOfView,
            NearClip = main.NearClip,
            FarClip = main.FarClip,
            Clear = CameraClear.Depth,
            Depth = 2,
            CullingMask = LayerMask.Of(CombatLayer),
        });
    }

    private void StoreFighterPositions()
    {
        // A missing fighter is given the monster object's own position.
        mOwnCombatCharacterPosition = OwnCombatCharacter?.Transform.Position ?? Transform.Position;
        mActiveCombatCharacterPosition = ActiveCombatCharacter?.Transform.Position ?? Transform.Position;
    }

    private void AimTheStage()
    {
        // Height is dropped so that the arena stays level. With the crew member at (2, 0, 4) and
        // the monster at (6, 0, 4), the direction is (1, 0, 0) and the centre (4, 0, 4).
        var across = (Transform.Position - mActiveCombatCharacterPosition) with { Y = 0 };
        // Normalising a vector of length zero would give NaN and spoil each position built from
        // it; fighters on one spot get a zero direction instead.
        mCombatDirection = across.Length() > 1e-5f ? Vector3.Normalize(across) : Vector3.Zero;
        UpdateLightDirection();
        EnvironmentManager.Instance.AnimateOverrideLightRotation(true, StageSeconds);
        mCombatCenter = (mActiveCombatCharacterPosition + Transform.Position) / 2;
        EnvironmentManager.Instance.SetManualLanternPosition(mCombatCenter, Quaternion.Identity, LanternScale);
        EnvironmentManager.Instance.SetLanternState(EnvironmentManager.LanternState.Manual, false, StageSeconds, Ease.QuadInOut);
    }

    private void GrowTheFloor()
    {
        mCombatFloor = Resources.Load<SceneObject>("Combat/CombatFloor").Instantiate(mCombatCenter, Quaternion.Identity);
        var floor = mCombatFloor.Transform;
        floor.LocalScale = Vector3.Zero;
        // The growth is the fight's clock: its completion switches cameras and begins the
        // exchanges.
        Tween.To(floor, () => floor.LocalScale, scale => floor.LocalScale = scale, Vector3.One, StageSeconds).Eased(Ease.QuadInOut)
            .OnComplete(TransitionInComplete);
    }

    private void FaceEachOther()
    {
        if (ActiveCombatCharacter is not { } crew || OwnCombatCharacter is not { } monster)
            return;

        monster.TurnToFaceGlobal(crew.Transform.Position);
        crew.TurnToFaceGlobal(monster.Transform.Position);
    }

    private void StepIntoPlace()
    {
        var distance = CharacterDistanceFromCombarCenter;
        // Measured from the monster's walking body, which may stand apart from this object. With
        // the centre at (4, 0, 4) and a distance of 1.5, a monster on the +X side goes to (5.5, 0,
        // 4) and the crew member to (2.5, 0, 4).
        var across = ((OwnCombatCharacter?.Transform.Position ?? Transform.Position) - mCombatCenter) with { Y = 0 };
        var along = across.Length() > 1e-5f ? Vector3.Normalize(across) : Vector3.Zero;
        MoveTo(OwnCombatCharacter, mCombatCenter + along * distance);
        MoveTo(ActiveCombatCharacter, mCombatCenter - along * distance);
    }

    private static void MoveTo(BaseCharacterMovementController? fighter, Vector3 place)
    {
        if (fighter is null)
            return;

        var body = fighter.Transform;
        // Tied to the body's transform, so that PutBack can stop it by that same transform.
        Tween.To(body, () => body.Position, position => body.Position = position, place, StageSeconds).Eased(Ease.QuadInOut);
    }

    private void TransitionInComplete()
    {
        // From here the combat camera moves by itself. Spin and bob are still 0, so it starts from
        // the idle offset to which the manual camera was sent.
        mMainCamera?.Enabled = false;
        // Without the combat skill the bob is not raised here, and the idle view stays still.
        if (mIsCombatEngage)
            Tween.To(this, () => BobMagnitude, bob => BobMagnitude = bob, 1, BobInSeconds).Eased(Ease.QuadInOut);
        BeginExchanges();
    }

    /// <summary>
    /// The fighters' blobs lie on the arena's floor, which stands over the island's ground that their footing lays them on: under it,
    /// they would be hidden by the floor. Set after the fighters' own updates, as a blob's ground holds for the frame it is set in.
    /// </summary>
    private void KeepFootprintsOnTheFloor()
    {
        if (mCombatFloor is not { } floor)
            return;

        // Follows the floor as it grows: at half its scale the top stands 0.06 above the floor's
        // origin, at full scale 0.12.
        var top = floor.Transform.Position.Y + FloorHeight * floor.Transform.LocalScale.Y;
        LayOnTheFloor(ActiveCombatCharacter, top);
        LayOnTheFloor(OwnCombatCharacter, top);
    }

    private static void LayOnTheFloor(BaseCharacterMovementController? fighter, float top)
    {
        // Only ever raises a blob. NaN needs its own test, because comparing it with the top gives
        // false and the blob would be passed over.
        if (fighter.Exists && fighter.GetComponent<BlobShadow>() is { } blob && (float.IsNaN(blob.Ground) || blob.Ground < top))
            blob.Ground = top;
    }

    private void UpdateCombatCamera()
    {
        if (mCombatCamera is not { } combat)
            return;

        // While the island's camera is on, the combat camera copies its place each time, so that
        // the fighters stay lined up with the ground behind them.
        if (mMainCamera is { Enabled: true } main)
        {
            (combat.Transform.Position, combat.Transform.Rotation) = (main.Transform.Position, main.Transform.Rotation);
            return;
        }

        // Scaled by the frame's time, so the speed does not hang on the frame rate: at full bob a
        // frame of 1/60 second turns the view by 0.75 degrees.
        mCurrentSpinRotation += BobMagnitude * Time.Delta * CAM_ROTATE_RATE;
        // Read at different rates and from different starting points, so that the two movements do
        // not run in step.
        float sway = Noise.Smooth(Time.Elapsed * 0.3f, 0), drift = Noise.Smooth(Time.Elapsed * 0.5f + 10, 0);
        var orbit = Quaternion.Euler(0, mCurrentSpinRotation, 0) * mInitialOffsetPosition;
        // Noise of 0.5 shifts nothing; at full bob, noise of 1 moves the camera 0.5 sideways and 2
        // up.
        var idle = mCombatCenter + orbit + new Vector3(0.5f * BobMagnitude * (2 * drift - 1), BobMagnitude * (4 * sway - 2), 0);
        var share = Math.Clamp(PercentFadeToManualOverridePosition, 0, 1);
        var lookAt = Vector3.Lerp(mCombatCenter + mInitialLookAtOffset, mManualOverrideLookAtPosition, share);
        var position = Vector3.Lerp(idle, mManualOverrideCameraPosition, share);
        // Changes the distance along the line of sight and leaves the aim alone: a factor of 1.2
        // turns a distance of 5 into 6.
        combat.Transform.Position = lookAt + (position - lookAt) * PlatformUtils.ScreenRatioZoomFactor;
        combat.Transform.LookAt(lookAt);
        UpdateLightDirection();
    }

    private void UpdateLightDirection()
    {
        var facing = (mCombatCamera?.Transform.Forward ?? Vector3.UnitZ) with { Y = 0 };
        var flat = facing.Length() > 1e-5f ? Vector3.Normalize(facing) : Vector3.Zero;
        var yaw = MathF.Atan2(flat.Z, flat.X) * Scalar.RadiansToDegrees;
        // The angle above is counted from the X axis, while a heading is counted from Z, hence 90
        // minus it: a camera facing +Z gives 0, one facing +X gives 90. The light therefore turns
        // with the camera, at a fixed pitch of 50.
        EnvironmentManager.Instance.SetOverrideLightEulerRotation(Quaternion.Euler(50, 90 - yaw, 0), false);
    }

    private void EndCombatTransitionComplete()
    {
        // Runs once the floor has shrunk, or at once without a floor; only now do the fighters
        // leave combat mode.
        DestroyStageObjects();
        foreach (var fighter in Fighters)
            fighter.SetCombatMode(false);
        if (ActiveCombatState == CombatState.Defeated && mCanDie && OwnCombatCharacter is { } fallen)
        {
            // A beaten monster is gone until it regrows: it vanishes in a puff where it fell.
            CreateExplosion(Vector3.Zero);
            fallen.SceneObject.SetActive(false);
        }
        // A fight entered without the combat skill ends with the party chased off, whatever its
        // result.
        if (!mIsCombatEngage)
            StartRoutine(ScareOffAfterCombatTransitionComplete());
    }

    /// <summary>
    /// Both the animated end and the sudden one come through here. The fields are set to null, so
    /// that the per-frame updates and a second call pass over what is gone.
    /// </summary>
    private void DestroyStageObjects()
    {
        mCombatSwipeMarker?.Destroy();
        mCombatDefendMarker?.Destroy();
        mCombatCamera?.SceneObject.Destroy();
        mCombatFloor?.Destroy();
        mTemporaryTransitionOverlayController?.SceneObject.Destroy();
        (mCombatSwipeMarker, mCombatDefendMarker, mCombatSwipeMarkerController, mCombatDefendMarkerController) = (null, null, null, null);
        (mCombatCamera, mCombatFloor, mTemporaryTransitionOverlayController) = (null, null, null);
        DestroySwordEffects();
        mResultBubbles.DestroyAll();
    }

    /// <summary>A soft reset in mid-fight leaves nothing of the stage behind, and the fighters where they stood.</summary>
    private void TearDownStageAtOnce()
    {
        DestroyHearts();
        mMainCamera?.Enabled = true;
        // Ends the eases that run on the fight itself, the bob and the blend of views.
        Tween.StopAll(this);
        // The floor's tween carries the start of the exchanges or the end of the fight as its
        // completion, so it is stopped before the floor is destroyed.
        if (mCombatFloor is { } floor)
            Tween.StopAll(floor.Transform);
        if (mCombatCamera is { } combat)
            (combat.Clear, combat.Depth) = (CameraClear.Depth, 2);
        PutBack(OwnCombatCharacter, mOwnCombatCharacterPosition);
        PutBack(ActiveCombatCharacter, mActiveCombatCharacterPosition);
        DestroyStageObjects();
        // Changes not yet sent are given up with the fight, whereas a fight played to its end
        // sends them.
        mDialogSaveTransactions = [];
        if (EnvironmentManager.Instance.Exists)
            EnvironmentManager.Instance.SetLanternState(EnvironmentManager.LanternState.FollowCrewLeader, instantly: true);
    }

    private static void PutBack(BaseCharacterMovementController? fighter, Vector3 position)
    {
        if (!fighter.Exists)
            return;

        // Stopped before the position is set, as a step still running would carry the body off
        // again.
        Tween.StopAll(fighter.Transform);
        fighter.Transform.Position = position;
        fighter.SetCharacterActionParameter(0);
        fighter.SetCombatMode(false);
    }

    private static void DestroyHearts()
    {
        if (!HeartsDisplay.Instance.Exists)
            return;

        HeartsDisplay.Instance.DestroyHearts(isEnemy: false);
        HeartsDisplay.Instance.DestroyHearts(isEnemy: true);
    }
}
