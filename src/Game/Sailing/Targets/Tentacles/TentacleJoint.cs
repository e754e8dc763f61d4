/*
 * Turns one joint of a tentacle each frame, according to its state. SetupMovement gives the range
 * and timing, SetAlive starts the swing, and Die turns the joint to a rest angle instead. Both
 * motions share the cycle clock and its length, so Die overwrites the swing's timing and
 * SetupMovement has to run again before the next swing.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>One segment of a tentacle, which swings to and fro about its own z axis and carries the next segment at its end.</summary>
public sealed class TentacleJoint : Component
{
    public TentacleSucker[] Suckers = [];
    public required SceneObject ChildRoot;

    private float mAngleRange, mCycleTime, mCycle, mCycleOffset;
    private float mCycleStartAngle, mCycleAngleChange;

    public enum State
    {
        NOT_ALIVE,
        ALIVE,
        DYING,
    }

    public State JointState { get; private set; }
    public float AngleRange => mAngleRange;

    /// <summary>An eased there-and-back, from 0 to 1 and back, over a cycle of 1.</summary>
    public static float Swing(float phase)
    {
        // At a phase of 0.25, Ease(0.5) gives 0.5; at 0.5 the result peaks at 1, and at 0.75 it is
        // 0.5 again.
        static float Ease(float t) => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
        return phase <= 0.5f ? Ease(2 * phase) : 1 - Ease(2 * phase - 1);
    }

    /// <summary>
    /// The initial offset is a share of the cycle, the cycle offset is in seconds: a time of 4 and
    /// a share of 0.25 start the clock at 1.
    /// </summary>
    public void SetupMovement(float angleRange, float cycleTime, float cycleOffset, float cycleInitialOffset) =>
        (mAngleRange, mCycleTime, mCycle, mCycleOffset) = (angleRange, cycleTime, cycleTime * cycleInitialOffset, cycleOffset);

    public void Reset() => (JointState, mCycle) = (State.NOT_ALIVE, 0);

    public void SetAlive() => JointState = State.ALIVE;

    public void SetNotAlive() => JointState = State.NOT_ALIVE;

    /// <summary>Turns to the angle over the time, the shorter way round.</summary>
    public void Die(float angle, float time)
    {
        (mCycle, mCycleTime, JointState) = (0, time, State.DYING);
        mCycleStartAngle = Transform.LocalEulerAngles.Z;
        var change = angle - mCycleStartAngle;
        // From 350 to 10 the change is -340, which becomes 20.
        mCycleAngleChange = change > 180 ? change - 360 : change < -180 ? change + 360 : change;
    }

    public SceneObject GetChildRoot() => ChildRoot;

    public int GetNumSuckers() => Suckers.Length;

    public TentacleSucker? GetTentacleSucker(int index) => Suckers.ElementAtOrDefault(index);

    protected override void OnUpdate()
    {
        if (TentacleHold.IsHeld)
            return;

        if (JointState == State.ALIVE && mCycleTime > 0)
            SwingOn();
        else if (JointState == State.DYING && mCycle < mCycleTime)
            TurnToRest();
    }

    protected override void OnDestroyed()
    {
        Suckers = [];
        if (!ChildRoot.Exists)
            return;

        // Frees the next joint so that it isn't destroyed along with this one. The copy is needed
        // because SetParent changes the children being walked.
        foreach (var child in ChildRoot.Transform.Children.ToArray())
            child.SetParent(null, keepWorldPlacement: true);
    }

    private void SwingOn()
    {
        mCycle += Time.Delta;
        var phase = (mCycle + mCycleOffset) % mCycleTime / mCycleTime;
        var (from, to) = (Quaternion.Euler(0, 0, -mAngleRange / 2), Quaternion.Euler(0, 0, mAngleRange / 2));
        Transform.LocalRotation = Quaternion.Slerp(from, to, Swing(phase));
    }

    private void TurnToRest()
    {
        // Capped so that the last step lands on the target angle and not beyond it.
        mCycle = MathF.Min(mCycle + Time.Delta, mCycleTime);
        Transform.LocalRotation = Quaternion.Euler(0, 0, mCycleStartAngle + mCycle / mCycleTime * mCycleAngleChange);
    }
}
