/*
 * Holds the script of one target as plain data; nothing here moves it. A static Create method
 * makes the object, and the Add and Set methods then change that same object and return it, so
 * that calls can be chained. Steps along the path and steps across it go into two separate lists,
 * each in the order of the calls. The object id also picks the prefab path.
 */
using Speed = Quillhaven.Kelpmoor.Game.Sailing.Targets.PathMoveDef.ePathSpeedType;

namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>A scripted target: what it is, when it comes up, and how it moves. An offset has x to the right and z ahead.</summary>
public sealed class SailingTargetData(int objectID, int hitsRequired, float pathProgress, Vector3 pathOffset, float appearDelay, float showTime)
{
    /// <summary>
    /// Passed as a step's time, where any value that is not positive means the step never ends.
    /// </summary>
    private const float Endless = -1;

    /// <summary>By object id.</summary>
    private static readonly string[] TemplateNames =
    [
        "ShootTarget/SailingTarget_1", "ShootTarget/SailingTarget_2", "ShootTarget/SailingTarget_3",
        "ShootTarget/SailingTarget_Fish", "ShootTarget/SailingTarget_Crab", "ShootTarget/SailingTarget_Squid",
        "ShootTarget/SailingTarget_Kelpmoor", "ShootTarget/SailingTarget_Dedovo",
        "FeedTarget/SailingTarget_Dolphin", "FeedTarget/SailingTarget_Whale", "FeedTarget/SailingTarget_Narwhal", "FeedTarget/SailingTarget_Seal",
        "Security/SecurityLight", "Security/SecurityBuoy", "Security/SecurityLighthouse", "Security/SecurityPatrolBoat",
    ];

    public enum ePathProgressType
    {
        RELATIVE_TO_START_OF_PATH,
        RELATIVE_TO_PLAYER_BOAT,
    }

    public int ObjectID => objectID;
    public int HitsRequired => hitsRequired;
    public float PathStartProgress => pathProgress;
    public float AppearDelay => appearDelay;

    /// <summary>Without a positive time, the target stays up until something hides it.</summary>
    public float ShowTime => showTime;

    /// <summary>
    /// Says what PathStartProgress is measured from. Unless set, it is the start of the path, the
    /// enum's zero value.
    /// </summary>
    public ePathProgressType PathStartProgressType { get; private init; }
    public Vector3 PathStartOffset { get; private set; } = pathOffset;
    public Vector3 PathEndOffset { get; private set; }
    public float PathOffsetTime { get; private set; }
    public bool SupposedToHit { get; private set; } = true;
    public float YRotationOffset { get; private set; }
    public bool LoopPathOffsets { get; private set; }
    public List<PathMoveDef> PathMovements { get; } = [];
    public List<PathOffsetMoveDef> PathOffsetMovements { get; } = [];

    /// <summary>
    /// True only after SetOffsetMovement with a positive time; with a time of 0 the offsets are
    /// stored but do not count as changing.
    /// </summary>
    public bool OffsetChanges => PathOffsetTime > 0;

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below
    /// TemplateNames, which would still be null above it. Building the paths once spares each
    /// lookup a new string.
    /// </summary>
    private static readonly string[] TemplatePaths = [.. TemplateNames.Select(name => $"SailingObjects/SailingTargetObjects/{name}")];

    /// <summary>
    /// The id is the position in TemplateNames, so 3 gives the fish, and reordering the names would
    /// change what existing ids produce. An id outside the table, negative ones included, gives
    /// null.
    /// </summary>
    public static string? GetPrefabForSailingTargetObject(int objectID) => TemplatePaths.ElementAtOrDefault(objectID);

    public static SailingTargetData CreateSailingTargetData(int id, int hits, float progress, Vector3 offset, float delay, float showTime) =>
        new(id, hits, progress, offset, delay, showTime);

    public static SailingTargetData CreateSailingTargetDataRelativeToBoat(int id, int hits, float progress, Vector3 offset, float delay, float showTime) =>
        new(id, hits, progress, offset, delay, showTime) { PathStartProgressType = ePathProgressType.RELATIVE_TO_PLAYER_BOAT };

    /// <summary>
    /// Starts relative to the boat and gets one endless step: a factor of 1 keeps pace with the
    /// boat, 0.5 falls behind at half its speed. As that step never ends, a path step added after
    /// it would not get its turn.
    /// </summary>
    public static SailingTargetData CreatePathMovingWithBoatObject(
        int id, int hits, float progress, float boatSpeedFactor, Vector3 offset, float delay, float showTime) =>
        CreateSailingTargetDataRelativeToBoat(id, hits, progress, offset, delay, showTime).AddMovementAlongPathAtBoatSpeedMultiple(boatSpeedFactor, 0, Endless);

    public SailingTargetData AddMovementAlongPathAtSpeed(float speed, float delay, float time) =>
        Add(PathMoveDef.AtSpeed(Speed.MOVE_AT_FIXED_SPEED, speed, delay, time));

    public SailingTargetData AddMovementAlongPathAtBoatSpeedMultiple(float multiple, float delay, float time) =>
        Add(PathMoveDef.AtSpeed(Speed.MOVE_AT_BOAT_SPEED_MULTIPLE, multiple, delay, time));

    public SailingTargetData AddMovementAlongPathAtBoatSpeedPlus(float extra, float delay, float time) =>
        Add(PathMoveDef.AtSpeed(Speed.MOVE_AT_BOAT_SPEED_PLUS, extra, delay, time));

    /// <summary>
    /// The destination is measured from the start of the path, so it stays put while the boat sails
    /// on.
    /// </summary>
    public SailingTargetData AddMovementToPathProgress(float destination, float delay, float time) =>
        Add(PathMoveDef.ToProgress(ePathProgressType.RELATIVE_TO_START_OF_PATH, destination, delay, time));

    public SailingTargetData AddMovementToPathProgressRelativeToBoat(float destination, float delay, float time) =>
        Add(PathMoveDef.ToProgress(ePathProgressType.RELATIVE_TO_PLAYER_BOAT, destination, delay, time));

    public SailingTargetData AddOffsetMovementToDestinationOffset(Vector3 destination, float delay, float time) =>
        Add(PathOffsetMoveDef.CreateOffsetMovementToDestination(destination, delay, time));

    /// <summary>
    /// The circle starts at the radius to the right. With a radius of 2, a quarter of the time
    /// leads to 2 ahead, or to 2 behind if direction is -1; any other direction counts as 1.
    /// </summary>
    public SailingTargetData AddOffsetCircularMovement(float radius, float delay, float time, int direction) =>
        Add(PathOffsetMoveDef.CreateCircularOffsetMovement(radius, delay, time, direction));

    public SailingTargetData SetLoopPathOffsets(bool loop = true)
    {
        LoopPathOffsets = loop;
        return this;
    }

    public SailingTargetData SetCivillian(bool civillian)
    {
        SupposedToHit = !civillian;
        return this;
    }

    public SailingTargetData SetYRotationOffset(float angle)
    {
        YRotationOffset = angle;
        return this;
    }

    /// <summary>
    /// Replaces the offset given at creation, or the start set by SetOffsetMovement, and leaves the
    /// end and the time alone.
    /// </summary>
    public SailingTargetData SetOffsetFromPath(Vector3 offset)
    {
        PathStartOffset = offset;
        return this;
    }

    /// <summary>
    /// Overwrites the creation offset too, since the start of this movement and the target's
    /// starting offset are one value.
    /// </summary>
    public SailingTargetData SetOffsetMovement(Vector3 start, Vector3 end, float time)
    {
        (PathStartOffset, PathEndOffset, PathOffsetTime) = (start, end, time);
        return this;
    }

    private SailingTargetData Add(PathMoveDef step)
    {
        PathMovements.Add(step);
        return this;
    }

    /// <summary>
    /// The step's type picks between the two Add overloads, and with it the list.
    /// </summary>
    private SailingTargetData Add(PathOffsetMoveDef step)
    {
        PathOffsetMovements.Add(step);
        return this;
    }
}
