/*
 * Owns a Flight for a bird built into a template and steps it every frame, while subclasses supply
 * speed and animation. It listens to the party controller for characters entering new squares,
 * crew or not, and flees those that come within the Flight's startling distance.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Wildlife;

/// <summary>A bird that is part of a template, not an island object. It starts facing any way and flees whoever comes near.</summary>
public abstract class PlacedFlyer : Component, IFlyer
{
    public const float FLEE_COUNTDOWN = 0.5f;

    private const float FleeHeight = 3, ClimbRate = 1;

    public BirdState StartState;
    public SceneObject? StartTrackedObject;

    public Flight? Flight { get; private set; }

    public abstract float Speed { get; }

    public abstract void TakeOff();

    public abstract void Glide();

    public abstract void Land();

    public virtual float Lean(float turn) => turn;

    public float Climb(float gap) => Flight.SteadyClimb(gap, ClimbRate);

    public virtual void FleeObject(SceneObject threat) => Flight?.FleeObject(threat);

    /// <returns>False, so as to go on listening.</returns>
    public bool CharacterMovedNewSquare(SceneObject character, Vector3 worldPosition, bool isCrew)
    {
        if (Flight?.IsStartledBy(worldPosition) == true)
            FleeObject(character);
        return false;
    }

    protected override void OnStarted()
    {
        // Must come before the Flight is made, as that takes the present rotation for its heading.
        Transform.LocalRotation *= Quaternion.Euler(0, Rng.Range(0, 360), 0);
        Flight = new(Transform, this, FLEE_COUNTDOWN, FleeHeight);
        if (GridScenePartyController.Instance.Exists)
            GridScenePartyController.Instance.RegisterNewSpaceDelegate(CharacterMovedNewSquare);
        // Sets the perched pose before Begin, which may take off at once to follow something; the
        // other way round, this would undo the flying animation.
        Land();
        Flight.Begin(StartState, StartTrackedObject);
    }

    protected override void OnUpdate() => Flight?.Step(Time.Delta);

    protected override void OnDestroyed()
    {
        if (GridScenePartyController.Instance.Exists)
            GridScenePartyController.Instance.UnregisterNewSpaceDelegate(CharacterMovedNewSquare);
    }
}
