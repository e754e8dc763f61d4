/*
 * Lays gates along the course in random lanes and scores the run by its time.
 * BuildObjectsForCourse queues the gates nearest first, and Update takes them off the front as the
 * boat passes them, answering a pass or a miss with a marker, a sound and a vibration. A miss also
 * adds to TimeInGame, which Update then copies to CurrentScore, so a lower score is better.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>A race against the clock through gates; each one missed adds to the time.</summary>
public sealed class SlalomMinigameController : BaseSailingMinigameController
{
    public const float GateMissPunishment = 5;

    private const string OBJECT_SPACING_PARAM = "ObjectSpacing", CHANCE_SAME_LANE_PARAM = "ChanceSameLane", PassedSound = "GenericReward1";
    private const int SLALOM_ITEM_ID = 17;
    private const float DefaultSpacing = 5, GraceSeconds = 1;

    private readonly Queue<SlalomGateNearBoatElement> mGates = [];
    private readonly AnimationPlayer mSuccessFeedback = PutOverBoat("SailingObjects/targets/SailingSuccessMarker", height: 2.5f, scale: 1);
    private readonly AnimationPlayer mFailFeedback = PutOverBoat("SailingObjects/targets/CivilianDestructionFeedback", height: 2, scale: 2);

    /// <summary>The feedback of the first gate is readied with the course, so that passing it costs no more than passing the next.</summary>
    public SlalomMinigameController()
    {
        PartyAppearance = true;
        mSuccessFeedback.BindClips();
        mFailFeedback.BindClips();
        MusicManager.ReadySoundResource(PassedSound);
        MusicManager.ReadySoundResource(NEGATIVE_SOUND);
    }

    protected override int RandomDropSet => 23;

    /// <summary>Lanes count from 0 on the left, where the first gate always stands.</summary>
    public static int NextLaneIndex(int lastLaneIndex, int numLanes, float chanceSameLane) =>
        lastLaneIndex < 0 ? 0 : Rng.Chance(chanceSameLane) ? lastLaneIndex : (lastLaneIndex + Rng.Range(1, numLanes)) % numLanes;

    public override void Update()
    {
        base.Update();
        while (mGates.TryPeek(out var gate) && gate.BoatPassedGate)
        {
            // Dequeuing inside the test judges a gate once, while the loop around it catches up if
            // several gates were passed in one frame.
            if (mGates.Dequeue().GateOkToBePassed)
                PassedGate();
            else
                MissedGate();
        }

        // Copied after the gates are judged, so that a miss counts in the score in the same frame.
        CurrentScore = TimeInGame;
    }

    public override void Cleanup()
    {
        base.Cleanup();
        foreach (var feedback in new[] { mSuccessFeedback, mFailFeedback }.Where(feedback => feedback.Exists))
            feedback.SceneObject.Destroy();
    }

    protected override void BuildObjectsForCourse()
    {
        ScoreBox.ReadyTimePunishment(GateMissPunishment);
        // A spacing of zero or less would keep the loop below from ever ending, so the default
        // takes its place.
        var spacing = Difficulty.GetParameter(OBJECT_SPACING_PARAM) is > 0 and var given ? given : DefaultSpacing;
        var lane = -1;
        for (var distance = DistanceObjectsStart; distance < DistanceObjectsEnd; distance += spacing)
        {
            // With three lanes and the last gate in lane 2, a change of lane adds 1 or 2: (2 + 1)
            // % 3 = 0 and (2 + 2) % 3 = 1, so it can't land on lane 2 again.
            lane = NextLaneIndex(lane, NumLanes, Difficulty.GetParameter(CHANCE_SAME_LANE_PARAM));
            if (AddObjectInLane(SLALOM_ITEM_ID, distance, lane - 1).nearBoatElement is SlalomGateNearBoatElement gate)
                mGates.Enqueue(gate);
        }
    }

    protected override void SetupRewards()
    {
        AddTimedRewards(GetPerfectTime() + GraceSeconds, GateMissPunishment);
        // Each target's distance from MaxScore is added on. With a MaxScore of 60 and targets of
        // 65, 70 and 75, this gives 60 + 5 + 10 + 15 = 90, a longer time than the slowest target.
        MinScore = MaxScore + GetRewards().Sum(reward => reward.FloatTarget - MaxScore);
    }

    /// <summary>The marker starts at the end of its clip, where it can't be seen.</summary>
    private static AnimationPlayer PutOverBoat(string path, float height, float scale)
    {
        var marker = Resources.Load<SceneObject>(path).Instantiate(Boat.BoatModel?.Transform);
        var pose = marker.Transform;
        (pose.LocalPosition, pose.LocalRotation, pose.LocalScale) = (Vector3.Up * height, Quaternion.Euler(0, 180, 0), new(scale));

        var player = marker.RequireComponent<AnimationPlayer>();
        foreach (var state in player.States)
            state.NormalizedTime = 1;
        player.PlayOnEnable = false;
        return player;
    }

    private static void React(AnimationPlayer feedback, string sound, PlatformUtils.VibrateType vibration)
    {
        // Stopped first, so that a marker still playing for the last gate starts over for this
        // one.
        feedback.Stop();
        feedback.Play();
        MusicManager.PlaySoundResource(sound);
        PlatformUtils.Vibrate(vibration);
    }

    private void PassedGate() => React(mSuccessFeedback, PassedSound, PlatformUtils.VibrateType.MediumImpact);

    private void MissedGate()
    {
        ScoreBox.ShowTimePunishment(GateMissPunishment);
        TimeInGame += GateMissPunishment;
        React(mFailFeedback, NEGATIVE_SOUND, PlatformUtils.VibrateType.HeavyImpact);
    }
}
