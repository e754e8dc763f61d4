/*
 * Walks the character straight to a point, puts it somewhere at once, or turns it. A straight walk
 * only records TargetPosition and a movement state; the frame update then calls StepMoveToPosition
 * until WalkToAimPosition reports arrival. The facing methods likewise only set
 * TargetAimDirection, and UpdateAimDirection turns the root towards it a little each frame. Jumps
 * end in StopMovement, which drops whatever state was under way.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

public partial class BaseCharacterMovementController
{
    private const float NearestFacingPoint = 0.3f, SlowTurnRate = 0.15f;

    public Vector3 TargetAimDirection { get; set; } = Vector3.Back;

    /// <summary>Degrees clockwise from where it faces to where it aims.</summary>
    protected float AimError => AngleAroundAxis(Root.Forward.WithY(0).Normalized, TargetAimDirection, Vector3.Up);

    public static float AngleAroundAxis(Vector3 dirA, Vector3 dirB, Vector3 axis) => BoatMotionController.AngleAroundAxis(dirA, dirB, axis);

    public void SetWalkToMoveTarget(Vector3 point) => TargetPosition = point;

    public void WalkToGridPosition(GridPoint cell) => WalkToPosition(PositionOf(cell.x, cell.y));

    public void WalkToPosition(Vector3 point)
    {
        movementState = GridMovementState.MovingToPosition;
        if (FollowCharacter.Exists && FollowCharacter.GetComponentInChildren<BaseCharacterMovementController>() is { } follower)
        {
            follower.SetMapSource(currentMapSource);
            // TargetPosition still holds the previous target here, so the follower heads for where
            // this character was last sent. Assigning the new point first would send both to the
            // same place.
            follower.WalkToPosition(TargetPosition);
        }

        TargetPosition = point;
    }

    public virtual void ChargeAt(int tx, int ty) =>
        (TargetPosition, movementState) = (PositionOf(tx, ty), GridMovementState.ChargingAtPosition);

    public virtual void StartCharging() { }

    public void StepMoveToPosition()
    {
        if (WalkToAimPosition())
            StopMovement();
    }

    /// <summary>One frame of a straight walk; true on arrival.</summary>
    public virtual bool WalkToAimPosition()
    {
        var step = MoveRate * Time.Delta;
        var rest = TargetPosition - Root.LocalPosition;
        var distance = rest.XZ.Length();
        if (distance > ArrivalDistance && OrientToPath)
            TargetAimDirection = rest.Normalized;
        // Keeps the model centred on the root that is being moved. Without a parent the two are
        // the same transform, and zeroing it would throw the character back to the origin.
        if (Transform != Root)
            Transform.LocalPosition = Vector3.Zero;
        // A step that would overshoot lands exactly on the target instead: at 4.5 cells a second
        // and a frame of 0.02 s the step is 0.09, so a remaining 0.05 is covered at once.
        if (distance < step)
        {
            Root.LocalPosition = TargetPosition;
            return true;
        }

        CountFootsteps(step);
        Root.LocalPosition += rest.Normalized * step;
        return false;
    }

    /// <summary>Stops, and steps back to the middle of its cell if it was on a path.</summary>
    public void CancelAllMovement()
    {
        // Must come before the walk back, since it sets the state to Idle and would cancel that
        // walk.
        StopMovement();
        if (ActivePath is null)
            return;

        WalkToGridPosition(CurrentGridPosition);
        ActivePath = null;
    }

    public virtual void TeleportTo(int tx, int ty) => TeleportTo(tx, ty, Vector3.Zero);

    public virtual void TeleportTo(int tx, int ty, Vector3 offset)
    {
        MoveClaimTo(tx, ty);
        JumpToPosition(PositionOf(tx, ty) + offset);
        // Comes last because it reads the cell from the root's position, which the jump has just
        // changed.
        UpdateCurrentPosition();
    }

    public void JumpToPosition(Vector3 point)
    {
        Root.LocalPosition = TargetPosition = point;
        yPos = aimYPos = point.Y + YConstantOffset;
        StopMovement();
    }

    public void RefreshPostHire()
    {
        UpdateGridReferences = false;
        UpdateCurrentPosition();
        yPos = aimYPos = Transform.LocalPosition.Y + YConstantOffset;
        StopMovement();
    }

    public void StartThrowAimMode() => movementState = GridMovementState.ThrowObjectAim;

    public void EndThrowAimMode() => StopMovement();

    public void StartFacingParty() => movementState = GridMovementState.FacingParty;

    public void StepFacingParty() => TurnToFaceGlobal(GridScenePartyController.Instance.LeaderPosition);

    public virtual void TurnToFace(Vector3 point) => AimAlong(point - Root.LocalPosition);

    public void TurnToFaceGlobal(Vector3 worldPoint)
    {
        if (Transform.Parent.Exists)
            AimAlong(worldPoint - Root.Position);
    }

    public virtual void StepRotateOnSpot() { }

    /// <summary>
    /// Closes a share of the error each frame: 90 degrees off at a frame of 0.02 s turns 90 * 0.15
    /// * 0.02 = 0.27 degrees.
    /// </summary>
    public virtual void UpdateAimDirection() => TurnBy(AimError * SlowTurnRate * Time.Delta);

    public virtual void ForceAimToTarget() => TurnBy(AimError);

    protected void TurnBy(float degrees)
    {
        if (degrees != 0)
            Root.Rotation = Quaternion.AngleAxis(degrees, Vector3.Up) * Root.Rotation;
    }

    private void AimAlong(Vector3 direction)
    {
        // A point nearly underfoot gives no useful direction, so one 0.2 away leaves the aim as it
        // was.
        if (direction.XZ.Length() >= NearestFacingPoint)
            TargetAimDirection = direction.WithY(0).Normalized;
    }
}
