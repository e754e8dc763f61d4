/*
 * Builds the target data for the moving light spots, as groups of one spot each.
 * CreateSecurityLight picks the builder by kind, and each builder places a spot through Spot and
 * adds its movement, with the side or direction drawn at random. Nothing appears yet: the group is
 * only a script, from which the lights are made later.
 */
using static Quillhaven.Kelpmoor.Game.Sailing.Targets.SailingTargetData;

namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

// The light spots of each kind of post, which sweep the lanes.
public sealed partial class AvoidSecurityMinigameController
{
    private const float SweepSide = 1.2f, CircleRadius = 1.5f, MinSweepSeconds = 3, MaxSweepSeconds = 5;
    /// <summary>
    /// A patrol starts 50 ahead of the boat and runs back 50 + 10 = 60, so it ends 10 behind where
    /// the boat was when it was sent.
    /// </summary>
    private const float PatrolRun = BOAT_START_DISTANCE_AHEAD + BOAT_DISTANCE_BEHIND_END;

    public static TargetGroup CreateSecurityLight(SecurityLightType kind, float distanceAlongPath) => kind switch
    {
        SecurityLightType.SIDE_LIGHT => CreateSideLightSecurityGroup(distanceAlongPath),
        SecurityLightType.CENTER_LIGHT => CreateCenterLightSecurityGroup(distanceAlongPath),
        _ => CreateBoatLightSecurityGroup(distanceAlongPath),
    };

    /// <summary>Sweeps across the three lanes and back.</summary>
    public static TargetGroup CreateSideLightSecurityGroup(float distanceAlongPath)
    {
        var (side, seconds) = (EitherSide() * SweepSide, Rng.Range(MinSweepSeconds, MaxSweepSeconds));
        // The second leg ends where the spot began, so the loop repeats without a jump: from 1.2
        // to -1.2 and back to 1.2, for example.
        var spot = Spot(distanceAlongPath, side)
            .AddOffsetMovementToDestinationOffset(new(-side, 0, 0), 0, seconds)
            .AddOffsetMovementToDestinationOffset(new(side, 0, 0), 0, seconds)
            .SetLoopPathOffsets();
        return new(targets: [spot]);
    }

    /// <summary>Circles round the middle lane.</summary>
    public static TargetGroup CreateCenterLightSecurityGroup(float distanceAlongPath)
    {
        var (seconds, direction) = (Rng.Range(MinSweepSeconds, MaxSweepSeconds), (int)EitherSide());
        // The spot starts one radius off the middle, which is what centres its circle on the
        // middle lane.
        var spot = Spot(distanceAlongPath, CircleRadius).AddOffsetCircularMovement(CircleRadius, 0, seconds, direction).SetLoopPathOffsets();
        return new(targets: [spot]);
    }

    /// <summary>Travels down a lane toward the boat and past it.</summary>
    public static TargetGroup CreateBoatLightSecurityGroup(float distanceAlongPath) =>
        new(targets: [Spot(distanceAlongPath, EitherSide() * SweepSide).AddMovementToPathProgress(distanceAlongPath - PatrolRun, 0, BOAT_MOVE_TIME)]);

    private static SailingTargetData Spot(float distance, float side) => CreateSailingTargetData(SECURITY_LIGHT, 0, distance, new(side, 0, 0), 0, -1);

    private static float EitherSide() => Rng.Chance(0.5f) ? 1 : -1;
}
