namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>
/// A rhythm game on the water: note pads float in the lanes, and lifting the finger as the boat sails over one plays its note. Notes in a
/// row build a combo that a miss breaks.
/// </summary>
public sealed class SeaShantiesMinigameController : BaseSailingMinigameController
{
    /// <summary>Path distances to a pad within which a note is perfect, or good.</summary>
    public const float PERFECT_HIT_DISTANCE = 0.15f, OK_HIT_DISTANCE = 0.4f;

    public const float FixedObjectInterval = 4;
    public const int NOTE_OBJECT_ID = 25;

    private const string SoundPath = "SeaShantiesSounds/note";
    private const float FirstPadDistance = 8;
    private const int PerfectPoints = 2, OkPoints = 1;

    private readonly List<NearBoatObjectData> mAddedNoteObjects = [];
    private readonly List<NoteStatus> NoteStatusData = [];

    public enum NoteStatus
    {
        NotHit,
        HitPerfect,
        HitOk,
        HitFail,
    }

    public int CurrentComboSize { get; private set; }
    public IReadOnlyList<NearBoatObjectData> Pads => mAddedNoteObjects;
    public IReadOnlyList<NoteStatus> Statuses => NoteStatusData;

    /// <summary>What a lift of the finger earns, from the boat's lane, the pad's lane and the gap along the path between them.</summary>
    public static NoteStatus Judge(float boatLane, float padLane, float gap) =>
        boatLane != padLane ? NoteStatus.HitFail
        : MathF.Abs(gap) < PERFECT_HIT_DISTANCE ? NoteStatus.HitPerfect
        : MathF.Abs(gap) < OK_HIT_DISTANCE ? NoteStatus.HitOk
        : NoteStatus.HitFail;

    /// <summary>The pads and their rewards; nothing else of the usual course.</summary>
    public override void BuildCourse(SailingMiniGameDef def)
    {
        BuildCourseDefinition(def);
        BuildObjectsForSeaShanty();
        SetupRewards();
        SetupPathInformation();
    }

    /// <summary>A press starts a swipe between lanes; only the lift plays a note.</summary>
    public override void TouchStarted(Vector2 start) => RestartLaneSwipe(isEnd: false);

    public override void TouchEnded(Vector2 end, Vector2 start, bool isTap)
    {
        RestartLaneSwipe(isEnd: true);
        CheckNotes();
    }

    /// <summary>A pad sailed past without a note is a miss.</summary>
    public override void NearBoatObjectPassed(NearBoatObjectData data)
    {
        if (mAddedNoteObjects.IndexOf(data) is not (>= 0 and var index) || NoteStatusData[index] != NoteStatus.NotHit)
            return;

        Fail(index, data.sceneObject.Exists ? data.sceneObject.Transform.Position : Vector3.Zero);
    }

    private void BuildObjectsForSeaShanty()
    {
        mAddedNoteObjects.Clear();
        NoteStatusData.Clear();
        for (var d = FirstPadDistance; d < Route.GetCurrentPathLength() - DistanceObjectsEndFromPathEnd; d += FixedObjectInterval)
        {
            var lane = Rng.Range(-1, 2);
            mAddedNoteObjects.Add(AddObjectInLane(NOTE_OBJECT_ID + 1 + lane, d, lane));
            NoteStatusData.Add(NoteStatus.NotHit);
        }

        MaxScore = PerfectPoints * mAddedNoteObjects.Count;
    }

    /// <summary>Judges the pad nearest the boat, ahead or behind, among those still out.</summary>
    private void CheckNotes()
    {
        var (lane, boat) = (MathF.Round(Boat.GetRelativeLanePosition()), Route.DistanceAlongPath);
        var active = Voyage.GetActiveSeaObjects();
        var index = -1;
        for (var i = 0; i < mAddedNoteObjects.Count; i++)
        {
            if (active.Contains(mAddedNoteObjects[i])
                && (index < 0 || MathF.Abs(mAddedNoteObjects[i].DistanceAlongSpline - boat) < MathF.Abs(mAddedNoteObjects[index].DistanceAlongSpline - boat)))
                index = i;
        }

        if (index < 0 || NoteStatusData[index] != NoteStatus.NotHit)
            return;

        var pad = mAddedNoteObjects[index];
        var status = Judge(lane, pad.LanePosition, pad.DistanceAlongSpline - boat);
        if (status == NoteStatus.HitFail)
        {
            Fail(index, pad.sceneObject.Transform.LocalPosition);
            return;
        }

        CurrentComboSize++;
        NoteStatusData[index] = status;
        Voyage.IncrementMinigameScore(status == NoteStatus.HitPerfect ? PerfectPoints : OkPoints, pad.sceneObject.Transform.LocalPosition);
        MusicManager.PlaySoundResource($"{SoundPath}{(int)pad.LanePosition + 2}");
    }

    private void Fail(int index, Vector3 position)
    {
        NoteStatusData[index] = NoteStatus.HitFail;
        CurrentComboSize = 0;
        Voyage.IncrementMinigameScore(0, position);
    }
}
