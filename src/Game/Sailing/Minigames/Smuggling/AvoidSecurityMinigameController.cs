/*
 * Runs the security posts and patrol boats of a smuggling trip and counts the sightings.
 * BuildObjectsForCourse scripts the posts, and PreparePieces must come after it, since it readies
 * copies for the groups found in the list. Update then brings up each post as the boat nears it,
 * removes groups left behind, and sends patrols on a timer. Posts and patrols share
 * mSecurityGroups, and IncrementScore ends the run once the sightings reach the limit.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>
/// The smuggling run: searchlights sweep the lanes from posts along the way, and patrol boats come down them. A third sighting ends the
/// run with the smuggling mission lost.
/// </summary>
public sealed partial class AvoidSecurityMinigameController : BaseSailingMinigameController
{
    public const int SECURITY_LIGHT = 12, MAX_NUM_SIGHTINGS_ALLOWED = 3;
    public const float DISTANCE_AHEAD_TO_CREATE = 30, DISTANCE_BEHIND_TO_REMOVE = 10;
    public const float BOAT_START_DISTANCE_AHEAD = 50, BOAT_MOVE_TIME = 10, BOAT_DISTANCE_BEHIND_END = 10;

    private const string FailedSpeaker = "sailing_security", FailedText = "minigame/failed_smuggle", AlarmSound = "AvoidSecurityAlarm";
    private const float MarkersToFirstPost = 12, MinPostGap = 20, MaxPostGap = 25, MinBoatGap = 10, MaxBoatGap = 20;
    private const float AlarmShake = 3, AlarmShakeSeconds = 1;

    /// <summary>The alarm's shake comes while the camera may be turning and zooming too.</summary>
    private const int CameraTweensAtOnce = 4;

    /// <summary>
    /// Posts come first, in order of distance, and patrols are added behind them as they are sent,
    /// so the list as a whole isn't sorted by distance.
    /// </summary>
    private List<SecurityGroup> mSecurityGroups = [];
    private float mTimeUntilNextBoat;

    public enum SecurityLightType
    {
        SIDE_LIGHT,
        CENTER_LIGHT,
        BOAT_LIGHT,
    }

    public override bool HasBoatsTravellingAgainstRoute => false;
    public override bool AllowSkip => false;
    public override bool ShowConclusionScreen => false;
    public override eProgressBarType ProgressBarType => eProgressBarType.NONE;
    public override eScoreBoxType ScoreBoxType => eScoreBoxType.AVOID_SECURITY;

    public IReadOnlyList<SecurityGroup> SecurityGroups => mSecurityGroups;
    public float TimeUntilNextBoat => mTimeUntilNextBoat;

    public override void StartActivity()
    {
        base.StartActivity();
        // A group that hasn't been created yet holds no post or lights, so the call does nothing
        // for it.
        mSecurityGroups.ForEach(group => group.ActivityStarted());
    }

    public override void Update()
    {
        base.Update();
        var boat = Route.DistanceAlongPath;
        foreach (var group in mSecurityGroups)
        {
            group.Update();
            // With the boat at 100, a post at 130 comes up and one at 131 still waits. A patrol is
            // already active when it joins the list, so it is passed over here.
            if (group.PathProgress - boat is > 0 and <= DISTANCE_AHEAD_TO_CREATE && !group.Active)
                group.Create(this);
        }

        // Walked from the back, so that removing an entry doesn't shift those still to be visited.
        for (var i = mSecurityGroups.Count - 1; i >= 0; i--)
        {
            // PathProgress stays where the group was placed, even for a patrol that moves. One
            // sent with the boat at 100 is placed at 150, and goes once the boat is past 160.
            if (mSecurityGroups[i] is { Active: true } group && group.PathProgress - boat < -DISTANCE_BEHIND_TO_REMOVE)
            {
                group.Remove();
                mSecurityGroups.RemoveAt(i);
            }
        }

        // The countdown is the last test, so it stands still while sailing is paused, the activity
        // isn't running or the clock is held.
        if (!Route.SailingPaused && ActivityActive && IncrementTimeInGame && (mTimeUntilNextBoat -= Time.Delta) <= 0)
            SendPatrolBoat(boat + BOAT_START_DISTANCE_AHEAD);
    }

    /// <summary>Each sighting sounds the alarm; the third fails the run.</summary>
    public override void IncrementScore(int amount, Vector3 position)
    {
        // The base goes first, because the limit below is tested against the score it leaves.
        base.IncrementScore(amount, position);
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
        MusicManager.PlaySoundResource(AlarmSound);
        CameraRig.ShakeCamera(AlarmShake, AlarmShakeSeconds);
        if (CurrentScore >= MAX_NUM_SIGHTINGS_ALLOWED)
            Voyage.DisplayFailedMissionDialogue(FailedSpeaker, FailedText, [DialogueRequirementType.ReqSmuggleItem]);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        // Remove also drops a group's script, so a group still held elsewhere can't be created
        // again.
        mSecurityGroups.ForEach(group => group.Remove());
        mSecurityGroups = [];
    }

    protected override void RefreshScore() => ScoreBox.SetSecurityScore((int)CurrentScore);

    /// <summary>The posts along the course, and as many patrol boats as can come down it, each with its light.</summary>
    public override void PreparePieces()
    {
        foreach (var group in mSecurityGroups)
            group.PrepareCopies();
        MusicManager.ReadySoundResource(AlarmSound);
        Tween.Reserve<BasicCameraController, float>(CameraTweensAtOnce);

        var speed = Difficulty.ForwardBoatSpeed;
        // A boat without forward speed gives zero seconds instead of a division by zero, and the
        // loop below still readies one patrol.
        var seconds = speed > 0 ? (Route.GetCurrentPathLength() - Route.DistanceAlongPath) / speed : 0;
        // The shortest gap gives the highest count: 40 seconds at 10 apart runs from 0 to 4, which
        // is five patrols.
        for (var boats = 0; boats <= seconds / MinBoatGap; boats++)
            SecurityGroup.PrepareCopies(SecurityLightType.BOAT_LIGHT);
    }

    /// <summary>Only the posts' scripts are made now; their lights come up as the boat nears each one.</summary>
    protected override void BuildObjectsForCourse()
    {
        // The interval is drawn anew at each step, so the gaps between posts vary from 20 to 25.
        for (var d = GetStartOffset(); d < Route.GetCurrentPathLength() - DistanceObjectsEndFromPathEnd; d += GetStationaryObjectInterval())
        {
            var kind = GetRandomSecurityLightType();
            mSecurityGroups.Add(new(CreateSecurityLight(kind, d), d, kind));
        }

        mTimeUntilNextBoat = GetTimeUntilNextBoat();
    }

    internal static SailingTargetObject? CreatePost(SailingTargetData data) => CreateSailingTargetObject(data);

    internal static void CreateLights(TargetGroup group, List<SailingTargetObject> into) => CreateTargetGroup(group, into);

    private static SecurityLightType GetRandomSecurityLightType() => Rng.Chance(0.5f) ? SecurityLightType.SIDE_LIGHT : SecurityLightType.CENTER_LIGHT;

    private static float GetStationaryObjectInterval() => Rng.Range(MinPostGap, MaxPostGap);

    /// <summary>
    /// PreparePieces counts on no gap being shorter than MinBoatGap; a shorter draw could send more
    /// patrols than it readied.
    /// </summary>
    private static float GetTimeUntilNextBoat() => Rng.Range(MinBoatGap, MaxBoatGap);

    private float GetStartOffset() => MarkersToFirstPost * PathMarkerSeparation;

    private void SendPatrolBoat(float distance)
    {
        var patrol = new SecurityGroup(CreateSecurityLight(SecurityLightType.BOAT_LIGHT, distance), distance, SecurityLightType.BOAT_LIGHT);
        // Created at once, because a start 50 ahead lies outside the 30 within which Update
        // creates groups.
        patrol.Create(this);
        if (ActivityActive)
            patrol.ActivityStarted();
        mSecurityGroups.Add(patrol);
        mTimeUntilNextBoat = GetTimeUntilNextBoat();
    }
}
