namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>The tentacles that attack together, and where the camera stands to watch them. Without tentacles it is a pause.</summary>
public sealed class TentacleAttackGroupDef
{
    public static readonly Vector3 DEFAULT_CAMERA_BOAT_OFFSET = new(0, 25, -50), DEFAULT_CAMERA_LOOK_BOAT_OFFSET = new(0, 15, 0);

    private static readonly Vector3 AttackCameraOffset = new(0, 11, -40), AttackCameraLook = new(0, 16, 0);

    public List<TentacleDefinition> TentacleDefs { get; init; } = [];

    /// <summary>Degrees round the boat.</summary>
    public int CameraAngle { get; init; }

    public float CameraFOV { get; init; } = 45;
    public float MinTime { get; init; }
    public Vector3 CameraBoatOffset { get; init; } = DEFAULT_CAMERA_BOAT_OFFSET;
    public Vector3 CameraLookBoatOffset { get; init; } = DEFAULT_CAMERA_LOOK_BOAT_OFFSET;

    public float GetTime()
    {
        var time = MinTime;
        foreach (var tentacle in TentacleDefs)
            time = MathF.Max(time, tentacle.GetTotalTime());
        return time;
    }

    public int GetScore() => TentacleDefs.Sum(tentacle => tentacle.GetScore());

    public static TentacleAttackGroupDef CreateSpaceGroup(float time) => new() { MinTime = time };

    public static TentacleAttackGroupDef CreateTentacleAttackGroup_Easy(float time, int lastAngle) => CreateTentacleAttackGroup_Easy(Rng.Range(0, 2), time, lastAngle);

    /// <summary>The harder courses raise the same attacks.</summary>
    public static TentacleAttackGroupDef CreateTentacleAttackGroup_Medium(float time, int lastAngle) => CreateTentacleAttackGroup_Easy(time, lastAngle);

    public static TentacleAttackGroupDef CreateTentacleAttackGroup_Hard(float time, int lastAngle) => CreateTentacleAttackGroup_Easy(time, lastAngle);

    /// <summary>Two tentacles on one side; after an attack on the right, the next comes on the left, mirrored.</summary>
    public static TentacleAttackGroupDef CreateTentacleAttackGroup_Easy(int variation, float time, int lastAngle)
    {
        var flip = lastAngle == 90;
        var s = flip ? -1 : 1;
        var (first, second) = variation == 0 ? SweepingPair(s, flip, time) : ReachingPair(s, flip, time);
        return new()
        {
            CameraAngle = flip ? -90 : 90,
            CameraBoatOffset = AttackCameraOffset,
            CameraLookBoatOffset = AttackCameraLook,
            CameraFOV = variation == 0 ? 45 : 60,
            TentacleDefs = [first, second],
        };
    }

    /// <summary>A layout that the minigame does not draw: one attack on the right, the same every time but for which cups fire.</summary>
    public static TentacleAttackGroupDef CreateTentacleAttackGroup() => new()
    {
        CameraAngle = 90,
        CameraBoatOffset = AttackCameraOffset,
        CameraLookBoatOffset = AttackCameraLook,
        TentacleDefs =
        [
            Tentacle(new(32, -15, 9.8f), new(0, 320, 0), delay: 1, life: 5, variance: 30, modifier: 1, cycle: 8, offset: 1, initial: 0.5f, visible: 4,
                warning: 2, danger: 1),
            Tentacle(new(21, -30, -6.8f), new(0, 5, 0), delay: 1.4f, life: 6, variance: 20, modifier: 1.3f, cycle: 3, offset: 0.5f, initial: 0, visible: 3,
                warning: 2.5f, danger: 1.5f),
        ],
    };

    private static (TentacleDefinition, TentacleDefinition) SweepingPair(float s, bool flip, float time) =>
    (
        Tentacle(new(32 * s, -15, 9.8f), new(0, flip ? 220 : 320, 0), 0.5f, time - 1.1f, 30, 1, 8, 1, 0.5f, 4, 2),
        Tentacle(new(21 * s, -30, -6.8f), new(0, flip ? 175 : 5, 0), 0.7f, time - 1.2f, 20, 1.3f, 3, 0.5f, 0, 3, 2.5f)
    );

    private static (TentacleDefinition, TentacleDefinition) ReachingPair(float s, bool flip, float time) =>
    (
        Tentacle(new(-4.8f * s, -16, 22.7f), new(flip ? 18 : 342, flip ? 216 : 324, 0), 0.5f, time - 1.1f, 5, 2, 3, 1, 0.5f, 4, 2),
        Tentacle(new(1.26f * s, -26.2f, -21.8f), new(flip ? -12.2f : 12.2f, flip ? 175 : 5, 0), 0.7f, time - 1.2f, 1, 10, 4, 0.5f, 0, 3, 2.5f)
    );

    /// <summary>One or two of its cups fire; the earliest warning comes a fifth of the way into its life, unless given.</summary>
    private static TentacleDefinition Tentacle(Vector3 at, Vector3 orientation, float delay, float life, float variance, float modifier, float cycle,
        float offset, float initial, int visible, float warning, float? danger = null) => new()
        {
            BoatOffset = at,
            Orientation = orientation,
            DelayTime = delay,
            LifeTime = life,
            AngleVariance = variance,
            AngleVarianceModifierPerJoint = modifier,
            CycleTime = cycle,
            CycleOffsetPerJoint = offset,
            CycleInitialPercentage = initial,
            NumVisibleSuckers = visible,
            SuckerAwakeBeforeShootTime = warning,
            NumSuckersToShoot = Rng.Range(1, 3),
            MinTimeBeforeDanger = danger ?? 0.2f * life,
        };
}
