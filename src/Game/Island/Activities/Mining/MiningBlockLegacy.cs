/*
 * Runs a rock that takes one tap per visit. StartInteracting sets up the sparkle and camera and
 * starts a chain of glint routines, each of which lights a random spot and then starts the next.
 * ProcessTap stops the chain and starts the hit routine, which lowers ResourceRemaining, saves it
 * and drops a find if the glint was struck. The end of the shrink tween closes the visit through
 * MiningEnded, which the close button also reaches through MiningCancelled.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Mining;

/// <summary>
/// A rock that glints now here, now there. Each visit to it is one tap: on the glint it gives up a find, anywhere else nothing, and
/// either way it shrinks, until only a stump is left.
/// </summary>
public sealed class MiningBlockLegacy : GridSceneInteractionObject
{
    private const string GlintSequenceName = nameof(DisplayGlintSequence);
    private const float GlintsPerSecond = 4, CameraSeconds = 0.7f, ShrinkSeconds = 1, ShrinkDelay = 0.5f, ShakeAmount = 0.1f;

    private static readonly Vector3 ViewOffset = new(0, 1.5f, -2.5f), HitViewOffset = new(-5, 2, -3);

    public enum MiningState
    {
        Idle,
        HitActive,
    }

    public required SceneObject IntactAsset;
    public required SceneObject StumpAsset;
    public Vector3 MinePositionOffset = new(0.5f, 0.5f, 0);
    public int ResourceCapacity = 4;
    public int ResourceRemaining = 4;
    public int ModificationExpiration = 43200;
    public float MinGlintTime = 1.5f, MaxGlintTime = 1.5f;
    public float MinGlintWait = 1, MaxGlintWait = 5;

    /// <summary>
    /// The children of the intact rock, each a spot where a glint can appear. They stay hidden
    /// except while lit.
    /// </summary>
    private readonly List<SceneObject> mMiningTargets = [];
    /// <summary>
    /// The full-size scale. Heights are worked out from this and not from the current scale, so
    /// repeated shrinking does not compound.
    /// </summary>
    private Vector3 InitialAssetScale;
    private GridPoint SourceInteractionPoint;
    private BaseCharacterMovementController? ActiveMiningCharacter;
    private int mActiveGlintIndex = -1;
    private SceneObject? mActiveMineTarget;
    private ParticleSystem? mActiveGlintParticleSystem;
    private Routine? mGlintSequence;
    /// <summary>
    /// HitActive lasts from an accepted tap to the end of the shrink, and blocks further taps in
    /// between.
    /// </summary>
    private MiningState mActiveMiningState;

    public MiningState ActiveMiningState => mActiveMiningState;

    public SceneObject? ActiveMineTarget => mActiveMineTarget;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        ActiveMiningCharacter = fromCharacter;
        // Where a find is dropped towards: the character's place as the visit begins, or the
        // rock's own if there is no character.
        SourceInteractionPoint = fromCharacter?.CurrentGridPosition ?? new(gridX, gridY);
        var sparkle = Resources.Load<SceneObject>("Effects/MiningGlintParticles").Instantiate(Transform.Position, Quaternion.Identity);
        mActiveGlintParticleSystem = sparkle.GetComponentInChildren<ParticleSystem>();
        // The sparkle exists for the whole visit but emits nothing until a spot is lit.
        mActiveGlintParticleSystem?.EmissionRate = 0;
        MainMenuController.Instance.SetButtonActive(false);
        GameScreen.Instance.SetCloseScreenListener(MiningCancelled);
        ScreensController.Instance.SetCloseButtonVisible(true);

        var camera = BasicCameraController.Instance;
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, CameraSeconds, Ease.QuadInOut);
        camera.SetManualCameraPosition(Focus + ViewOffset * Zoom, Focus);
        DisplayNextGlint();
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        // Taps during a running hit or on the interface are ignored and cost nothing. Any other
        // tap uses up the visit, even one that strikes nothing.
        if (mActiveMiningState == MiningState.HitActive || overButton || RootUGUICanvas.PositionIsOverUI(screenPosition))
            return false;

        // The glint lies inside the rock's own box, so every collider along the ray counts.
        var hits = Physics.RaycastAll(BasicCameraController.Instance.MainCamera.ScreenPointToRay(screenPosition));
        // Must be worked out before ClearSelection below forgets the target. Between two glints
        // there is no target, so the tap counts as a miss.
        var success = mActiveMineTarget is { } glint && hits.Exists(hit => hit.SceneObject == glint);
        Debug.Log($"Mining tap hit {(hits.Count > 0 ? hits[0].SceneObject.Name : "nothing")}, glint struck: {success}");
        mActiveMiningState = MiningState.HitActive;
        // Stopped before the selection is cleared, or the chain would go on to light another spot
        // during the hit.
        StopGlintSequence();
        ClearSelection();
        StartRoutine(ProcessHitResourceSequence(success));
        return false;
    }

    public void MiningCancelled() => MiningEnded();

    protected override void OnStarted()
    {
        base.OnStarted();
        // Taken before UpdateDisplay can squash the rock, or a saved, partly mined height would
        // pass for the full one.
        InitialAssetScale = IntactAsset.Transform.LocalScale;
        foreach (var spot in IntactAsset.Transform.Children)
        {
            mMiningTargets.Add(spot.SceneObject);
            spot.SceneObject.SetActive(false);
        }

        // Without a saved record the rock keeps its configured amount and its full size.
        if (GetModification(ModificationType.ResourceLevel)?.data_array is [var left, ..])
        {
            ResourceRemaining = left;
            UpdateDisplay();
        }
    }

    protected override void OnDestroyed()
    {
        // The sparkle is an object of its own, so a rock removed in mid-visit has to take it
        // along.
        mActiveGlintParticleSystem?.SceneObject.Destroy();
        base.OnDestroyed();
    }

    private Vector3 Focus => Transform.Position + MinePositionOffset;

    private static float Zoom => PlatformUtils.GetPlatformCameraZoomLevel() * PlatformUtils.ScreenRatioZoomFactor;

    /// <summary>
    /// The cast keeps the fraction: 3 of 4 gives 0.75, where whole-number division would give 0. A
    /// capacity of zero gives 0 instead of dividing by it.
    /// </summary>
    private float ShareLeft => ResourceCapacity > 0 ? (float)ResourceRemaining / ResourceCapacity : 0;

    private void UpdateDisplay()
    {
        var intact = ResourceRemaining > 0;
        IntactAsset.SetActive(intact);
        StumpAsset.SetActive(!intact);
        // Only the height shrinks with the share left; width and depth stay.
        if (intact)
            IntactAsset.Transform.LocalScale = InitialAssetScale with { Y = InitialAssetScale.Y * ShareLeft };
        else
            GetComponent<Collider>()?.Enabled = false;
    }

    private void DisplayNextGlint()
    {
        // A rock without spots never glints, so each tap on it is a miss.
        if (mMiningTargets.Count == 0)
            return;
        // The newest routine is kept in the field, so StopGlintSequence reaches whichever link of
        // the chain is running.
        mGlintSequence = StartRoutine(DisplayGlintSequence(Rng.Range(0, mMiningTargets.Count)));
    }

    private IEnumerator DisplayGlintSequence(int spotIndex)
    {
        var glintSeconds = Rng.Range(MinGlintTime, MaxGlintTime);
        // With the defaults, 1 to 5 seconds of darkness come before each glint, which then lasts
        // 1.5 seconds.
        yield return Wait.Seconds(Rng.Range(MinGlintWait, MaxGlintWait));

        mActiveGlintIndex = spotIndex;
        mActiveMineTarget = mMiningTargets[spotIndex];
        mActiveMineTarget.SetActive(true);
        if (mActiveGlintParticleSystem is { } sparkle)
        {
            sparkle.EmissionRate = GlintsPerSecond;
            sparkle.Transform.Position = mActiveMineTarget.Transform.Position;
        }

        MusicManager.PlaySoundResource("sparkle");
        yield return Wait.Seconds(glintSeconds);
        // The spot goes dark before the next routine begins its wait, so no two are lit at once.
        ClearSelection();
        DisplayNextGlint();
    }

    private void StopGlintSequence()
    {
        mGlintSequence?.Stop();
        mGlintSequence = null;
    }

    private void ClearSelection()
    {
        mActiveMineTarget?.SetActive(false);
        (mActiveMineTarget, mActiveGlintIndex) = (null, -1);
        // Emission is stopped but the sparkle is kept for the next glint.
        mActiveGlintParticleSystem?.EmissionRate = 0;
    }

    private IEnumerator ProcessHitResourceSequence(bool success)
    {
        // Lowered first, because ShrinkRock takes its target height from the new count.
        ResourceRemaining--;
        BasicCameraController.Instance.AnimateManualCameraPositionTo(Focus + HitViewOffset * Zoom, Focus, 0.5f);
        ActiveMiningCharacter?.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Mine);
        ShrinkRock();
        // The same half second as ShrinkDelay, so the save, the hit effect and the find come as
        // the rock starts to shrink.
        yield return Wait.Seconds(0.5f);

        // The rock is saved as struck in the same moment as its find is dropped, so that a quit between the two loses neither.
        RecordModification(ModificationType.ResourceLevel, ModificationExpiration, [ResourceRemaining]);
        Resources.Load<SceneObject>("Effects/MiningHit").Instantiate(Transform.Position, Quaternion.Identity).Destroy(3);
        // A miss has already cost the rock one unit and been saved; it just drops nothing.
        if (success && GetComponent<DropItemBehaviour>() is { } drops)
            drops.DropItem(gridX, gridY, [SourceInteractionPoint], allowBehind: false);
    }

    private void ShrinkRock()
    {
        var rock = IntactAsset.Transform;
        // Going from 4 to 3 of 4 aims at 0.75 of the full height; the last hit aims at zero, and
        // the stump then takes over.
        var shrunk = InitialAssetScale with { Y = InitialAssetScale.Y * ShareLeft };
        // Ends about 1.5 seconds after the hit, delay included, and its completion is what closes
        // the visit.
        Tween.To(rock, () => rock.LocalScale, scale => rock.LocalScale = scale, shrunk, ShrinkSeconds)
            .Delayed(ShrinkDelay).Eased(Ease.QuadInOut).OnComplete(ShrinkAnimComplete);
        // The shake moves the position while the other tween changes the scale, so both can run
        // together on the rock.
        Tween.Shake(this, () => rock.LocalPosition, position => rock.LocalPosition = position, Vector3.One * ShakeAmount, ShrinkSeconds)
            .Delayed(ShrinkDelay);
    }

    private void ShrinkAnimComplete()
    {
        // The swap to the stump waits for the end of the shrink, so the rock is seen to sink
        // first.
        if (ResourceRemaining <= 0)
        {
            Destroyed = true;
            UpdateDisplay();
        }

        mActiveMiningState = MiningState.Idle;

        // Closed while the rock shrank, the visit is over already, and the close button and the menu belong to whatever came next.
        if (InteractionActive)
            MiningEnded();
    }

    /// <summary>
    /// Shared by a finished hit and a cancelled visit. It stops the glints but not a hit already
    /// under way, whose shrink then completes without ending the visit again.
    /// </summary>
    private void MiningEnded()
    {
        StopGlintSequence();
        ClearSelection();
        mActiveGlintParticleSystem?.SceneObject.Destroy();
        // Cleared so that neither OnDestroyed nor a later ClearSelection touches the destroyed
        // sparkle.
        mActiveGlintParticleSystem = null;
        GameScreen.Instance.ClearCloseScreenListener();
        EndInteraction();
        MainMenuController.Instance.SetButtonActive(true);
        ScreensController.Instance.SetCloseButtonVisible(false);
    }
}
