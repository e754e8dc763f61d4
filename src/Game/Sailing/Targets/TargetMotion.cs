/*
 * Turns a target's data into a distance along the path and an offset across it. Begin puts both
 * scripts at their first steps, and Advance moves each by the frame's time on its own clock, so
 * neither waits for the other. A finished step hands over to the next, and past the end of a list
 * the value stays where it is. The user reads Distance and Offset after each Advance.
 */
using Progress = Quillhaven.Kelpmoor.Game.Sailing.Targets.SailingTargetData.ePathProgressType;

namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>Runs a target's two scripts: one along the path, and one across it.</summary>
public sealed class TargetMotion
{
    /// <summary>
    /// Null until Begin has run, so after the empty constructor Begin must come before the other
    /// calls.
    /// </summary>
    private SailingTargetData mData = null!;
    private StepClock mPathClock, mOffsetClock;
    private int mPathIndex, mOffsetIndex;
    /// <summary>
    /// Measured from the origin of the step's destination, so a step relative to the boat travels
    /// with it. Going from 20 to 7 with the boat at 110, the target is at 110 + 13.5 = 123.5
    /// halfway through.
    /// </summary>
    private float mPathStart;
    private Vector3 mOffsetStart;

    public TargetMotion()
    {
    }

    public TargetMotion(SailingTargetData data, float boatDistance) => Begin(data, boatDistance);

    public event Action? PathStepChanged;

    public float Distance { get; private set; }
    public Vector3 Offset { get; private set; }

    public bool IsOnLastPathStep => mPathIndex == mData.PathMovements.Count - 1;

    /// <summary>
    /// Null past the end of the list, which is how a finished script is recognised.
    /// </summary>
    private PathMoveDef? PathStep => mData.PathMovements.ElementAtOrDefault(mPathIndex);
    private PathOffsetMoveDef? OffsetStep => mData.PathOffsetMovements.ElementAtOrDefault(mOffsetIndex);

    /// <summary>Starts the target's scripts from their first steps, for a target that has just been set up.</summary>
    public void Begin(SailingTargetData data, float boatDistance)
    {
        mData = data;
        MoveToStart(boatDistance);
        BeginPathStep(0, boatDistance);
        BeginOffsetStep(0);
    }

    /// <summary>
    /// Leaves steps and clocks alone, so it can be called again after Begin when the boat has
    /// moved.
    /// </summary>
    public void MoveToStart(float boatDistance) =>
        (Distance, Offset) = (Origin(mData.PathStartProgressType, boatDistance) + mData.PathStartProgress, mData.PathStartOffset);

    public void Advance(float seconds, float boatDistance, float boatSpeed)
    {
        if (PathStep is { } along)
            AdvanceAlong(along, seconds, boatDistance, boatSpeed);
        if (OffsetStep is { } across)
            AdvanceAcross(across, seconds);
    }

    private static float Origin(Progress type, float boatDistance) => type == Progress.RELATIVE_TO_PLAYER_BOAT ? boatDistance : 0;

    private void AdvanceAlong(PathMoveDef step, float seconds, float boatDistance, float boatSpeed)
    {
        var origin = Origin(step.PathDestProgressType, boatDistance);
        if (!mPathClock.Tick(seconds))
        {
            // The target stands still during the delay while the boat may sail on, so its start
            // relative to the boat is measured again each frame. Without this it would jump when
            // the step begins.
            mPathStart = Distance - origin;
            return;
        }

        Distance = step.PathMoveDefType == PathMoveDef.ePathMoveDefType.MOVE_AT_SPEED
            ? Distance + seconds * step.GetPathMoveSpeed(boatSpeed)
            : origin + float.Lerp(mPathStart, step.PathDestProgress, mPathClock.Fraction);
        if (!mPathClock.IsFinished)
            return;

        // The next step begins before the event is raised, so a listener that asks
        // IsOnLastPathStep hears about the new step.
        BeginPathStep(mPathIndex + 1, boatDistance);
        PathStepChanged?.Invoke();
    }

    private void AdvanceAcross(PathOffsetMoveDef step, float seconds)
    {
        if (!mOffsetClock.Tick(seconds))
            return;

        Offset = step.OffsetAt(mOffsetStart, mOffsetClock.Fraction);
        // When looping, the last of 3 steps (index 2) is followed by index 0. It starts from the
        // offset reached, not from the first start.
        if (mOffsetClock.IsFinished)
            BeginOffsetStep(mData.LoopPathOffsets ? (mOffsetIndex + 1) % mData.PathOffsetMovements.Count : mOffsetIndex + 1);
    }

    private void BeginPathStep(int index, float boatDistance)
    {
        mPathIndex = index;
        if (PathStep is { } step)
            (mPathClock, mPathStart) = (new(step.Delay, step.Time), Distance - Origin(step.PathDestProgressType, boatDistance));
    }

    private void BeginOffsetStep(int index)
    {
        mOffsetIndex = index;
        if (OffsetStep is { } step)
            (mOffsetClock, mOffsetStart) = (new(step.Delay, step.Time), Offset);
    }

    private struct StepClock(float delay, float length)
    {
        private float mElapsed;

        /// <summary>
        /// A step with a length of 0 does not finish: one at a speed goes on for good, and one with
        /// a destination holds the target there, as Fraction is 1.
        /// </summary>
        public readonly bool IsFinished => length > 0 && mElapsed >= length;
        public readonly float Fraction => length > 0 ? MathF.Min(mElapsed / length, 1) : 1;

        /// <summary>False for a frame that went on waiting.</summary>
        public bool Tick(float seconds)
        {
            // The frame that uses up the delay still counts as waiting, and what is left of it is
            // dropped. A delay of 0.02 with frames of 0.016 waits two frames.
            var isWaiting = delay > 0;
            if (isWaiting)
                delay -= seconds;
            else
                mElapsed += seconds;
            return !isWaiting;
        }
    }
}
