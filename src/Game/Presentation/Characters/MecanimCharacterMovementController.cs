using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

/// <summary>A mover that tells its model's animator what the character is doing, and turns briskly on the spot.</summary>
public sealed partial class MecanimCharacterMovementController : BaseCharacterMovementController
{
    private const float TurnPerDegreeOfError = 0.02f, FastestTurn = 600, StoppingSeconds = 0.1f;

    private static readonly AnimatorId IdleState = "Base Layer.Idle", SpeedId = "Speed";

    /// <summary>Both arms of as many characters as an island has acting at once.</summary>
    private const int ArmEasesKept = 48;

    /// <summary>How many characters started in the frame, so that each readies its clips in a frame of its own.</summary>
    [ThreadStatic]
    private static (int Frame, int Count) _startedThisFrame;

    public required Animator avatar;

    private float LastRotationAngle;

    public float grabCurve { get; set; }

    private static bool IsPlayingPrologue => GameStateManager.Instance.Exists && GameStateManager.Instance.IsPlayingPrologue;

    public override void SetMoveRate(float rate)
    {
        base.SetMoveRate(rate);
        avatar.SetFloat("MoveRate", rate);
    }

    public override void UpdateAimDirection()
    {
        LastRotationAngle = Math.Clamp(AimError * TurnPerDegreeOfError, -1, 1);
        TurnBy(LastRotationAngle * Time.Delta);
    }

    public override void StepRotateOnSpot() => Root.Rotate(Vector3.Up * (LastRotationAngle * FastestTurn * Time.Delta));

    public override void DoJump()
    {
        Root.Rotation = Quaternion.LookRotation(TargetAimDirection);
        avatar.SetBool("OnGround", false);
        base.DoJump();
    }

    public override void DoJumpLanding()
    {
        avatar.SetBool("OnGround", true);
        base.DoJumpLanding();
    }

    public override bool WalkToAimPosition()
    {
        ShowWalking(ActivePath is null || ActivePath.pathPoints.Count - PathCurrentPointIndex != 1);
        return base.WalkToAimPosition();
    }

    public override void SetDistanceRemaining(float distance) => ShowWalking(distance >= MoveRate * StoppingSeconds);

    public override void StopMovement()
    {
        ShowWalking(false);
        base.StopMovement();
    }

    public override void TeleportTo(int tx, int ty)
    {
        base.TeleportTo(tx, ty);
        if (IsPartyCharacter)
            IdleOutOfStep();
    }

    public override void ChargeAt(int tx, int ty)
    {
        base.ChargeAt(tx, ty);
        avatar.SetBool("Charge", true);
    }

    protected override void OnUpdate()
    {
        StepPulses();
        base.OnUpdate();
    }

    /// <summary>A character switched off drops its pulses, as it would their timers.</summary>
    protected override void OnDisabled() => mPulses.Clear();

    protected override void OnStarted()
    {
        base.OnStarted();
        SetMoveRate(MoveRate);
        IdleOutOfStep();
        StartRoutine(ReadyClipsInTurn());
    }

    /// <summary>
    /// Finds what each clip moves, and makes its states' playback, a frame or more after the start, one character a frame: a clip's
    /// first play would otherwise do so, and allocate, in the frame of play that asks for it. An island's people start together.
    /// </summary>
    private IEnumerator ReadyClipsInTurn()
    {
        var frame = Time.FrameCount;
        _startedThisFrame = _startedThisFrame.Frame == frame ? (frame, _startedThisFrame.Count + 1) : (frame, 1);
        for (var wait = _startedThisFrame.Count; wait > 0; wait--)
            yield return null;

        avatar.BindClips();
        avatar.ReadyStates();
        ReadyPulses();
        Tween.Reserve<MecanimCharacterMovementController, float>(ArmEasesKept);
    }

    private void ShowWalking(bool isWalking) => avatar.SetFloat(SpeedId, isWalking ? 1 : 0);

    /// <summary>Keeps a crowd from breathing in unison.</summary>
    private void IdleOutOfStep()
    {
        if (!IsPlayingPrologue)
            avatar.Play(IdleState, layer: 0, Rng.Range(0f, 1f));
    }
}
