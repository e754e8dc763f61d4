/*
 * Keeps the player's boat in a lane and turns lane changes into steering, a swing of the hull and
 * a highlight in the water shader. ChangeLanes moves the aimed steer value at once, while tweens
 * carry the actual steer value, the swing and the highlight after it; ShowSteering, called from
 * OnUpdate, poses the model from them. These tweens share this component as their owner, so
 * stopping one stops them all. The highlight depends on the lane, the lane count and
 * RenderCurrentLane, and must be refreshed when one of them changes.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Boats;

// Steering between lanes. A lane is counted from the middle one: -1 is left and 1 is right.
public sealed partial class BoatMotionController
{
    /// <summary>In steer units.</summary>
    public const float LANE_WIDTH = 0.35f;

    private const float DegreesPerSteer = 85;
    private const float DistancePerSteer = 60;
    private const float SwingPerLane = 0.5f;
    private const float NoLane = 100;
    private const int DefaultLaneCount = 3;

    public float AimLeftRightSteerValue;

    private float percentZoomedIn;
    private int mCurrentLane;
    private int mNumLanes = DefaultLaneCount;

    public float LeftRightSteerValue { get; set; }
    public float BoatSteerRotationAmount { get; set; }
    public float CurrentRenderLane { get; set; }
    public bool ChangingLane { get; private set; }

    /// <summary>Counted from the left.</summary>
    public int CurrentLane => mCurrentLane + mNumLanes / 2;

    /// <summary>Whether the water highlights the boat's lane.</summary>
    public bool RenderCurrentLane
    {
        get;
        set
        {
            // Stored first, because the SailingLaneOffset setter, which both branches reach, reads
            // it to choose between the lane and -100.
            field = value;
            if (value)
                UpdateLaneTexture();
            else
                SailingLaneOffset = NoLane;
        }
    }

    public float SailingLaneOffset
    {
        get;
        set
        {
            field = value;
            Shader.SetGlobalFloat("_SailingLaneOffset", RenderCurrentLane ? -value : -NoLane);
        }
    }

    /// <summary>
    /// With 3 lanes, lanes -1, 0 and 1 rest at 0, 1 and 2, and the setter sends the shader the
    /// negative.
    /// </summary>
    private float RestingLaneOffset => mCurrentLane + (mNumLanes - 1) / 2;

    /// <summary>1 in the close view of the boat, 0 on the sea map.</summary>
    public void SetPercentageZoomedIn(float percentage) => percentZoomedIn = percentage;

    public float GetRelativeLanePosition() => AimLeftRightSteerValue / LANE_WIDTH;

    /// <summary>
    /// Follows the glide, so halfway from the middle to the right lane 0.175 gives 0.5, while
    /// GetRelativeLanePosition already gives 1.
    /// </summary>
    public float GetCurrentRelativeLanePosition() => LeftRightSteerValue / LANE_WIDTH;

    public void SetNumLanes(int numLanes)
    {
        mNumLanes = numLanes;
        Shader.SetGlobalFloat("_SailingLaneScale", numLanes);
        UpdateLaneTexture();
    }

    /// <summary>
    /// Switches without a glide: LeftRightSteerValue stays as it is, and so does the aim unless
    /// affectSteering is set.
    /// </summary>
    public void SetLane(int newLane, bool affectSteering)
    {
        if (newLane == mCurrentLane)
            return;

        mCurrentLane = newLane;
        if (affectSteering)
            AimLeftRightSteerValue = newLane * LANE_WIDTH;
        UpdateLaneTexture();
    }

    public void ChangeLanes(int laneChange, float changeLaneTime)
    {
        // Refuses a step further out on the side where the boat already is: from 1, a change of 1
        // is refused and -1 leads to 0. From the middle both ways are open.
        if (mCurrentLane * laneChange > 0)
            return;

        mCurrentLane += laneChange;
        Tween.StopAll(this);
        AimLeftRightSteerValue = mCurrentLane * LANE_WIDTH;
        Glide(() => LeftRightSteerValue, value => LeftRightSteerValue = value, AimLeftRightSteerValue, changeLaneTime);
        // The hull swings out to 0.5, or 42.5 degrees in the close view, during the first half and
        // straightens during the second.
        Swing(laneChange * SwingPerLane, changeLaneTime / 2);
        Swing(0, changeLaneTime / 2).Delayed(changeLaneTime / 2);
        AimAtLaneTexture(mCurrentLane, changeLaneTime);
        MusicManager.PlaySoundResource("ChangeWaterLane");
    }

    public void ResetSteer()
    {
        // Also stops running tweens, which would otherwise overwrite the zeros set next. The
        // highlight is refreshed again at the end because the lane changes after this call.
        SetNumLanes(DefaultLaneCount);
        AimLeftRightSteerValue = LeftRightSteerValue = BoatSteerRotationAmount = CurrentRenderLane = mCurrentLane = 0;
        BoatLocalSteerParent.Transform.LocalRotation = Quaternion.Identity;
        BoatLocalSteerParent.Transform.LocalPosition = Vector3.Zero;
        if (SailingActivityController.Instance.Exists)
            SailingActivityController.Instance.ResetCurrentBoatSteerAmount();
        UpdateLaneTexture();
    }

    /// <summary>Also cuts short a lane change that is under way.</summary>
    public void UpdateLaneTexture()
    {
        Tween.StopAll(this);
        ChangingLane = false;
        SailingLaneOffset = RestingLaneOffset;
    }

    private void AimAtLaneTexture(int lane, float seconds)
    {
        ChangingLane = true;
        Glide(() => CurrentRenderLane, value => CurrentRenderLane = value, lane, seconds);
        Glide(() => SailingLaneOffset, value => SailingLaneOffset = value, RestingLaneOffset, seconds).OnComplete(() => ChangingLane = false);
    }

    private Tween Swing(float amount, float seconds) => Glide(() => BoatSteerRotationAmount, value => BoatSteerRotationAmount = value, amount, seconds);

    private Tween Glide(Func<float> get, Action<float> set, float end, float seconds) => Tween.To(this, get, set, end, seconds).Eased(Ease.QuadInOut);

    private void ShowSteering()
    {
        // Sails and rudder show the steering still to be done: 29.75 degrees just after a one-lane
        // change from rest, shrinking to 0 as the glide arrives.
        if (CustomModel.Exists)
            CustomModel.TurnSailsAndRudder((AimLeftRightSteerValue - LeftRightSteerValue) * DegreesPerSteer);

        var steered = BoatLocalSteerParent.Transform;
        steered.LocalRotation = Quaternion.AngleAxis(BoatSteerRotationAmount * DegreesPerSteer * percentZoomedIn, Vector3.Up);
        steered.LocalPosition = Vector3.Right * LeftRightSteerValue * DistancePerSteer * percentZoomedIn;
    }
}
