namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>One tentacle of an attack: where it rises beside the boat, how long it stays, how it swings, and which of its cups fire.</summary>
public sealed class TentacleDefinition
{
    /// <summary>Seconds added to a tentacle's time for hiding.</summary>
    public const float HIDE_TIME_ALLOWANCE = 0.5f;

    /// <summary>Under the boat model's parent.</summary>
    public Vector3 BoatOffset { get; init; }

    /// <summary>Euler angles, in degrees.</summary>
    public Vector3 Orientation { get; init; }

    public float DelayTime { get; init; }
    public float LifeTime { get; init; }

    /// <summary>Degrees that the first joint swings through; each joint further out swings this much more again, times the modifier.</summary>
    public float AngleVariance { get; init; }

    public float AngleVarianceModifierPerJoint { get; init; } = 1;
    public float CycleTime { get; init; }
    public float CycleOffsetPerJoint { get; init; }
    public float CycleInitialPercentage { get; init; }

    /// <summary>How many cups, counted from the tip, may fire.</summary>
    public int NumVisibleSuckers { get; init; }

    public float SuckerAwakeBeforeShootTime { get; init; }
    public int NumSuckersToShoot { get; init; }

    /// <summary>Seconds after the tentacle starts to rise before any cup may warn.</summary>
    public float MinTimeBeforeDanger { get; init; }

    public float GetTotalTime() => DelayTime + LifeTime + HIDE_TIME_ALLOWANCE;

    /// <summary>The points that the player can win from it.</summary>
    public int GetScore() => Math.Min(NumVisibleSuckers, NumSuckersToShoot);
}
