/*
 * Takes one object at a time through a lift, a wind-up and a throw. PickupObject starts two tweens
 * on CarryPosition, one after the other, and OnUpdate turns that position into the object's place
 * in the world each frame. When the second tween ends the character counts as carrying, and with
 * AutoThrow set the object's own behaviour is asked to throw. ThrowObjectAtPosition supplies the
 * flight, which OnUpdate advances through Fly until the target is reached and the state is
 * cleared.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

/// <summary>Lets a character lift an object, hold it in front of itself and throw it.</summary>
public sealed class PickupCharacterBehaviour : Component
{
    private const float LiftSeconds = 0.3f, WindUpSeconds = 0.2f, FlightSpeedUp = 2;

    public Vector3 IdealCarryPosition = new(0, 0.5f, 0.4f);
    public Vector3 IdealPreThrowPosition = new(0, 0.5f, 0.55f);
    public bool AutoThrow = true;

    private SceneObject? CurrentPickedupObject;
    private PickupObjectBehaviour? CurrentPickedupObjectBehaviour;
    private Vector3 TargetThrowPosition, ThrowVelocity, ThrowGravity;

    public enum PickupState
    {
        Idle,
        PickingUpObject,
        CarryingObject,
        ThrowingObject,
    }

    public PickupState ActivePickupState { get; private set; }

    /// <summary>In the model's own space.</summary>
    public Vector3 CarryPosition { get; set; }

    public Vector3 CarryObjectOffset { get; private set; } = new(0, 1.6f, 0);

    public void PickupObject(SceneObject load)
    {
        ActivePickupState = PickupState.PickingUpObject;
        CurrentPickedupObject = load;
        CurrentPickedupObjectBehaviour = load.GetComponent<PickupObjectBehaviour>();
        // Starting from where the object lies, in the character's own space, lets the lift begin
        // without a jump and keep up with a character that moves or turns.
        CarryPosition = Transform.InverseTransformPoint(load.Transform.Position);
        CarryTo(IdealCarryPosition, LiftSeconds).OnComplete(CarryCompleted);
    }

    public bool TestReadyToThrow() =>
        CurrentPickedupObject.Exists && ActivePickupState is PickupState.PickingUpObject or PickupState.CarryingObject;

    public void DoThrow()
    {
        if (CurrentPickedupObjectBehaviour.Exists)
            CurrentPickedupObjectBehaviour.PerformAutoThrow();
    }

    public void ThrowObjectAtPosition(Vector3 position, Vector3 velocity, Vector3 throwGravity)
    {
        (TargetThrowPosition, ThrowVelocity, ThrowGravity) = (position, velocity, throwGravity);
        GetComponent<BaseCharacterMovementController>()?.TurnToFaceGlobal(position);
        ActivePickupState = PickupState.ThrowingObject;
    }

    protected override void OnUpdate()
    {
        if (!CurrentPickedupObject.Exists)
            return;

        var load = CurrentPickedupObject.Transform;
        CarryObjectOffset = load.Position - Transform.Position;
        if (ActivePickupState == PickupState.ThrowingObject)
        {
            Fly(load);
        }
        else if (ActivePickupState == PickupState.PickingUpObject)
        {
            load.Position = Transform.TransformPoint(CarryPosition);
            if (CurrentPickedupObjectBehaviour.Exists)
                CurrentPickedupObjectBehaviour.UpdateCarryAimPaths();
        }
    }

    private Tween CarryTo(Vector3 end, float seconds) =>
        Tween.To(this, () => CarryPosition, position => CarryPosition = position, end, seconds).Eased(Ease.QuadInOut);

    private void CarryCompleted() => CarryTo(IdealPreThrowPosition, WindUpSeconds).OnComplete(PreThrowComplete);

    private void PreThrowComplete()
    {
        // Set before DoThrow, because a throw begun within that call sets ThrowingObject, which
        // this line would otherwise overwrite.
        ActivePickupState = PickupState.CarryingObject;
        if (AutoThrow)
            DoThrow();
    }

    /// <summary>
    /// Velocity and gravity both run on the doubled clock, so the arc keeps its shape and is flown
    /// in half the time.
    /// </summary>
    private void Fly(Transform load)
    {
        var seconds = FlightSpeedUp * Time.Delta;
        var step = ThrowVelocity * seconds;
        // Measured before the move and without height, so the flight ends in the frame whose step
        // overruns what is left. At a level speed of 3 and a frame of 0.02 seconds the step is 3 *
        // 0.04 = 0.12, and the throw lands once less than 0.12 remains.
        var distanceLeft = (TargetThrowPosition - load.Position).XZ.Length();
        ThrowVelocity += ThrowGravity * seconds;
        load.Position += step;
        if (step.XZ.Length() <= distanceLeft)
            return;

        if (CurrentPickedupObjectBehaviour.Exists)
            CurrentPickedupObjectBehaviour.HitTarget();
        SaveDataManager.Instance.IncrementEventKey("object_thrown");
        (CurrentPickedupObject, CurrentPickedupObjectBehaviour, ActivePickupState) = (null, null, PickupState.Idle);
    }
}
