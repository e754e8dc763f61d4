/*
 * Runs the airship's pick-up and delivery of the boat as one timed routine. TransportBoatTo poses
 * the airship behind the boat, lays out the curve and starts PlayAirshipSequence, which tweens the
 * percentage properties; their setters write each new value straight into transforms, the carry
 * height or the sea's scroll. While BoatAttached is set, OnLateUpdate copies the airship's place
 * and heading onto the boat. OnCreated has to run before a transport, because it records the arms'
 * rest height. ResetForRestart can abandon a flight at any step.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Sea.Airship;

/// <summary>
/// Carries the boat through the air: flies in behind it, grabs it, lifts it, turns, flies a curve and sets it down. On the map the
/// airship stays over the boat and the map scrolls beneath them; to an island off the map the airship itself moves.
/// </summary>
public sealed partial class AirShipController : Component
{
    /// <summary>Seconds of flight per unit of distance, and the shortest flight.</summary>
    public const float SecondsPerUnit = 0.01f, ShortestFlightSeconds = 1;

    private const float ApproachDistance = 40, SideStep = 40;
    private const float ArmsOpenDegrees = 50;
    private const float LandingHeight = 1.8f, LandingZoom = 0.25f, LandingZoomSeconds = 0.5f;
    private const float LookAheadShare = 0.01f, LastLookShare = 0.98f;

    public required SceneObject Arm1;
    public required SceneObject Arm2;
    public required SceneObject ArmPole;
    public required ParticleSystem SmokeParticles;
    public required SceneObject Thurster;

    public float FlightHeight = 30;
    public float CarryHeight = 10;
    public float AmountLowered = 1.75f;
    public Vector3 RotateAmount = new(0, 0, 20);

    private SceneObject? boatObject;
    private Vector3 destinationPosition;
    private Spline? pathSpline;
    private float mPathDistance;
    private float ArmStandardHeight;
    private bool mVisitingFarAwayIsland;
    private bool mThrustActive;
    private Vector3 AboveBoatStartPosition;
    private Vector3 LastScrollPosition;

    public enum AirshipState
    {
        Idle,
        FlyingToBoat,
        LoweringArmToBoat,
        RaisingBoat,
        FlyingToDestination,
        DroppingOffBoat,
    }

    public static AirShipController Instance { get; private set; } = null!;

    public bool BoatAttached { get; private set; }

    /// <summary>
    /// World height of the boat while it hangs from the airship. The PercentageArmsLowered setter
    /// writes it too, so a tween of this value must not overlap one of the arms.
    /// </summary>
    public float BoatCarryHeight { get; set; }

    /// <summary>The length of a flight over this distance.</summary>
    public static float FlightSeconds(float distance) => MathF.Max(distance * SecondsPerUnit, ShortestFlightSeconds);

    [Cloned(false)]
    public float PercentageAlongPath
    {
        get;
        set
        {
            field = value;
            UpdatePathPosition();
        }
    }

    [Cloned(false)]
    public float AirShipRotationAngle
    {
        get;
        set
        {
            field = value;
            Transform.LocalRotation = Quaternion.Euler(0, value, 0);
        }
    }

    [Cloned(false)]
    public float PercentageArmsOpen
    {
        get;
        set
        {
            field = value;
            // The arms swing opposite ways by equal angles: 0.75 turns each by 37.5 degrees, and
            // the 1.1 used at landing by 55.
            Arm1.Transform.LocalRotation = Quaternion.AngleAxis(-ArmsOpenDegrees * value, Vector3.Forward);
            Arm2.Transform.LocalRotation = Quaternion.AngleAxis(ArmsOpenDegrees * value, Vector3.Forward);
        }
    }

    [Cloned(false)]
    public float PercentageArmsLowered
    {
        get;
        set
        {
            field = value;
            // With the default amounts, 1 puts the arms 1.75 below their rest height and the boat
            // at height 0, and 0 puts the arms at rest and the boat at 10, so the boat rises
            // together with them.
            var height = new Vector3(0, ArmStandardHeight - AmountLowered * value, 0);
            Arm1.Transform.LocalPosition = Arm2.Transform.LocalPosition = ArmPole.Transform.LocalPosition = height;
            BoatCarryHeight = CarryHeight * (1 - value);
        }
    }

    public void TransportBoatTo(SceneObject boat, Vector3 destination, bool farAwayIsland)
    {
        // The end of a sequence and ResetForRestart both leave the object inactive, so it is
        // switched on before the routine starts.
        SceneObject.SetActive(true);
        (boatObject, mVisitingFarAwayIsland) = (boat, farAwayIsland);
        var boatPosition = boat.Transform.Position;
        var heading = boat.Transform.Forward;
        destinationPosition = destination.WithY(FlightHeight);
        Transform.Position = new(boatPosition.X - ApproachDistance * heading.X, FlightHeight + ApproachDistance,
            boatPosition.Z - ApproachDistance * heading.Z);
        Transform.Rotation = boat.Transform.Rotation;
        AboveBoatStartPosition = boatPosition.WithY(FlightHeight);
        // The side test works in the airship's own space, so it needs the position and rotation
        // set above. A destination on the left pushes the curve's middle point 40 units along
        // world right, and any other pushes it 40 the opposite way.
        var sideways = IsDestinationToTheLeft ? SideStep : -SideStep;
        pathSpline = new([AboveBoatStartPosition, AboveBoatStartPosition + Vector3.Right * sideways, destinationPosition]);
        // The straight horizontal distance, not the length of the curve, sets the flight time: 250
        // units take 2.5 seconds, while 60 would take 0.6 and are raised to 1.
        mPathDistance = Vector2.Distance(boatPosition.XZ, destination.XZ);
        StartRoutine(PlayAirshipSequence(farAwayIsland));
    }

    public void SetSmokeParticlesEnabled(bool enabled)
    {
        if (enabled)
            SmokeParticles.Play();
        else
            SmokeParticles.Stop();
    }

    public void Reset()
    {
        BoatAttached = mThrustActive = false;
        SetSmokeParticlesEnabled(false);
        Thurster.Transform.LocalScale = Vector3.Zero;
    }

    public void ResetForRestart()
    {
        // Everything that is still running stops before the state is cleared, or a later step
        // could turn the grip or the thrust on again. The sequence tweens both this component and
        // its Transform, so both owners are stopped.
        StopAllRoutines();
        Tween.StopAll(this);
        Tween.StopAll(Transform);
        Reset();
        SceneObject.SetActive(false);
    }

    protected override void OnCreated()
    {
        Instance = this;
        // The lowering is measured from this height, so it must be read before
        // PercentageArmsLowered first moves the arms.
        ArmStandardHeight = Arm1.Transform.LocalPosition.Y;
    }

    protected override void OnStarted()
    {
        SetSmokeParticlesEnabled(false);
        // If a transport was ordered before this runs, boatObject is already set and the airship
        // has to stay active to carry on.
        if (boatObject is null)
            SceneObject.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (BoatAttached && boatObject.Exists)
        {
            boatObject.Transform.Position = new(Transform.Position.X, BoatCarryHeight, Transform.Position.Z);
            boatObject.Transform.Rotation = Transform.Rotation;
        }

        if (mThrustActive)
            Flicker(Time.Elapsed);
    }

    private bool IsDestinationToTheLeft => Transform.InverseTransformPoint(destinationPosition).X < 0;

    /// <summary>
    /// The waits last at least as long as the tweens started just before them, so a longer tween
    /// needs a longer wait.
    /// </summary>
    private IEnumerator PlayAirshipSequence(bool farAwayIsland)
    {
        SmokeParticles.Clear();
        Thurster.Transform.LocalScale = Vector3.Zero;
        Transform.TweenLocalPosition(AboveBoatStartPosition, 0.75f).Eased(Ease.QuadOut);
        yield return Wait.Seconds(0.75f);

        MusicManager.PlaySoundResource("AirshipCollectsBoat");
        TweenArms(open: 1, lowered: 1, openSeconds: 0.5f);
        yield return Wait.Seconds(0.5f);

        BoatAttached = true;
        // The scroll is worked out from differences, so it starts from this flight's own first
        // point; a value left from the last flight would make the sea jump.
        LastScrollPosition = AboveBoatStartPosition;
        TweenArms(open: 0.75f, lowered: 0, openSeconds: 0.1f);
        // Read before the turn begins, since turning changes what counts as the airship's left.
        var yaw = IsDestinationToTheLeft ? 90 : -90;
        Transform.TweenLocalRotation(Quaternion.Euler(0, yaw, 0), 0.75f).Eased(Ease.SineInOut);
        yield return Wait.Seconds(0.75f);

        SetSmokeParticlesEnabled(true);
        mThrustActive = true;
        yield return Wait.Seconds(0.1f);

        // An earlier flight leaves this at 1, and a tween from 1 to 1 would go nowhere.
        PercentageAlongPath = 0;
        var flight = FlightSeconds(mPathDistance);
        Tween.To(this, () => PercentageAlongPath, value => PercentageAlongPath = value, 1, flight).Eased(Ease.QuadInOut);
        yield return Wait.Seconds(flight);

        Tween.To(this, () => PercentageArmsOpen, value => PercentageArmsOpen = value, 1.1f, 0.25f).Eased(Ease.QuadInOut);
        // Lowers the boat alone. Going through PercentageArmsLowered would bring the arms down as
        // well and end at height 0 instead of 1.8.
        Tween.To(this, () => BoatCarryHeight, value => BoatCarryHeight = value, LandingHeight, 0.25f).Eased(Ease.QuadIn);
        SetSmokeParticlesEnabled(false);
        mThrustActive = false;
        Thurster.Transform.LocalScale = Vector3.Zero;
        var sea = BoatSceneInteractionController.Instance;
        if (!farAwayIsland)
            sea.AnimateZoomToLevel(LandingZoom, LandingZoomSeconds);
        sea.ArrivedAtDestination(farAwayIsland);
        yield return Wait.Seconds(0.5f);

        SceneObject.SetActive(false);
    }

    private void TweenArms(float open, float lowered, float openSeconds)
    {
        Tween.To(this, () => PercentageArmsOpen, value => PercentageArmsOpen = value, open, openSeconds).Eased(Ease.QuadInOut);
        Tween.To(this, () => PercentageArmsLowered, value => PercentageArmsLowered = value, lowered, 0.5f).Eased(Ease.QuadInOut);
    }

    private void UpdatePathPosition()
    {
        if (pathSpline is null)
            return;

        var previous = LastScrollPosition;
        var point = pathSpline.PointAt(PercentageAlongPath);
        LastScrollPosition = point;
        // The nose points at the spot 1% further along the curve. From 98% on the last heading is
        // held, because near the end the two points could meet and leave no direction to look in.
        if (PercentageAlongPath < LastLookShare)
            Transform.Rotation = Quaternion.LookRotation(pathSpline.PointAt(PercentageAlongPath + LookAheadShare) - point, Vector3.Up);
        // On the map only the step since the last update is passed on, so the steps add up to the
        // whole flight whatever the frame rate.
        if (mVisitingFarAwayIsland)
            Transform.Position = point;
        else
            BoatPathController.Instance.IncrementSeaPosition(point - previous);
    }

    /// <summary>The flame pulses in length and spins.</summary>
    private void Flicker(float seconds)
    {
        const float Reach = 0.2f;
        // A triangle wave that repeats every 0.1 seconds: at 0 seconds the length is 0.8, at 0.025
        // it is 0.9, at 0.05 it peaks at 1, and then it falls back.
        var repeated = 4 * seconds % (2 * Reach);
        Thurster.Transform.LocalScale = new(1, 1, 0.8f + Reach - MathF.Abs(repeated - Reach));
        Thurster.Transform.LocalRotation = Quaternion.AngleAxis(seconds * 100, Vector3.Forward);
    }
}
