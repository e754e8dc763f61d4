/*
 * Describes one step along the path, either at a speed or to a given progress within a time.
 * AtSpeed and ToProgress each fill in only the values for their own kind, so PathMoveDefType has
 * to be checked before the rest is read.
 */
using Progress = Quillhaven.Kelpmoor.Game.Sailing.Targets.SailingTargetData.ePathProgressType;

namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>One step of a target's movement along the path. A step with no positive time never ends.</summary>
public sealed record PathMoveDef(float Delay, float Time)
{
    public enum ePathMoveDefType
    {
        MOVE_AT_SPEED,
        MOVE_TO_POSITION_IN_TIME,
    }

    public enum ePathSpeedType
    {
        MOVE_AT_BOAT_SPEED_MULTIPLE,
        MOVE_AT_FIXED_SPEED,
        MOVE_AT_BOAT_SPEED_PLUS,
    }

    /// <summary>
    /// AtSpeed leaves this at the enum's zero value, so MOVE_AT_SPEED must stay first.
    /// </summary>
    public ePathMoveDefType PathMoveDefType { get; private init; }
    public float PathDestProgress { get; private init; }
    public Progress PathDestProgressType { get; private init; } = Progress.RELATIVE_TO_PLAYER_BOAT;

    private ePathSpeedType SpeedType { get; init; }
    private float SpeedValue { get; init; }

    public static PathMoveDef AtSpeed(ePathSpeedType type, float value, float delay, float time) => new(delay, time) { SpeedType = type, SpeedValue = value };

    public static PathMoveDef ToProgress(Progress type, float destination, float delay, float time) =>
        new(delay, time) { PathMoveDefType = ePathMoveDefType.MOVE_TO_POSITION_IN_TIME, PathDestProgressType = type, PathDestProgress = destination };

    /// <summary>
    /// With a boat speed of 4 and a value of 1.5, the multiple gives 6, the plus 5.5 and the fixed
    /// speed 1.5.
    /// </summary>
    public float GetPathMoveSpeed(float boatSpeed) => SpeedType switch
    {
        ePathSpeedType.MOVE_AT_BOAT_SPEED_MULTIPLE => boatSpeed * SpeedValue,
        ePathSpeedType.MOVE_AT_BOAT_SPEED_PLUS => boatSpeed + SpeedValue,
        _ => SpeedValue,
    };
}
