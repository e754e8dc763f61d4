/*
 * Supplies the speeds, accelerations and penalties of a course by looking up named values in its
 * FloatData, with a default for each that is missing. Nothing is cached: the standard speed and
 * the acceleration towards it are worked out from the boat's place and speed on the Route at each
 * read, so they change along the way.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

public partial class BaseSailingMinigameController
{
    /// <summary>The tunable numbers of a course, each with its default. Distances are map units, and times seconds.</summary>
    public sealed class SailingMinigameDifficultyData(CourseDifficulty? course)
    {
        public float BoostSpeed => GetParameter("BoostSpeed", 10);
        public float DefaultBoatForwardSpeedAtStart => GetParameter("DefaultBoatForwardSpeed_Beginning", 3.4f);
        public float DefaultBoatForwardSpeedAtEnd => GetParameter("DefaultBoatForwardSpeed_End", 3.4f);
        public float StartSpeed => GetParameter("StartSpeed", DefaultBoatForwardSpeedAtStart);
        /// <summary>
        /// Falls back on BoostSpeed, so a course that sets just BoostSpeed raises both.
        /// </summary>
        public float MaxSpeed => GetParameter("MaxSpeed", BoostSpeed);
        public float MinSpeed => GetParameter("MinSpeed", 3);
        public float LaneChangePunishTime => GetParameter("LaneChangePunishTime");
        public float LaneChangeSpeedModifier => GetParameter("LaneChangeSpeedModifier");
        public float AccelerationToBoostingSpeed => GetParameter("AccelerationToBoostSpeed", 1.6f);
        public float AccelerationToStandardSpeedFromAbove => GetParameter("AccelerationToStandardSpeedFromAbove", 0.9f);
        public float AccelerationToStandardSpeedFromBelowNormal => GetParameter("AccelerationToStandardSpeedFromBelow", 4);
        public float AccelerationToStandardSpeedFromBelowSupplimental => GetParameter("AccelerationToStandardSpeedFromBelowSupplimental", 0.8f);
        public float DistanceAtCourseStartForBeginningAcceleration => GetParameter("DistanceAtCourseStartForBeginningAcceleration", 3);
        public float CourseObjectMinDistance => GetParameter("CourseObjectMinDistance", 5);
        public float CourseObjectMaxDistance => GetParameter("CourseObjectMaxDistance", 10);
        public float CollisionSpeedModifier => GetParameter("CollisionSpeedModifier", 0.5f);
        public float CollisionPunishTime => GetParameter("CollisionPunishTime", 1);
        public float ChanceOfGeneratingObstacle => GetParameter("ChanceOfGeneratingObstacle");
        public float ReloadTime => GetParameter("ReloadTime", 0.5f);

        /// <summary>The standard speed where the boat is now.</summary>
        public float ForwardBoatSpeed =>
            float.Lerp(DefaultBoatForwardSpeedAtStart, DefaultBoatForwardSpeedAtEnd, Route.DistanceAlongPath / Route.GetCurrentPathLength());

        /// <summary>
        /// The steady acceleration that brings a boat from rest to its starting speed over the
        /// opening distance, v² / 2d. The defaults give 3.4² / (2 * 3), about 1.93.
        /// </summary>
        public float AccelerationToStandardSpeedFromBelowCourseStart =>
            DefaultBoatForwardSpeedAtStart * DefaultBoatForwardSpeedAtStart / (2 * DistanceAtCourseStartForBeginningAcceleration);

        /// <summary>
        /// The opening stretch comes first, whatever the speed. Beyond it, a boat below the
        /// starting speed recovers quickly and a faster one gains gently: with the defaults, 4 at a
        /// speed of 2 but 0.8 at a speed of 5.
        /// </summary>
        public float AccelerationToStandardSpeedFromBelow =>
            Route.DistanceAlongPath < DistanceAtCourseStartForBeginningAcceleration ? AccelerationToStandardSpeedFromBelowCourseStart
            : Route.CurrentSpeed < DefaultBoatForwardSpeedAtStart ? AccelerationToStandardSpeedFromBelowNormal
            : AccelerationToStandardSpeedFromBelowSupplimental;

        /// <summary>
        /// A value of 0 in the course counts as set and is returned; the fallback serves a missing
        /// key or a missing course.
        /// </summary>
        public float GetParameter(string key, float fallback = 0) => course?.FloatData.GetValueOrDefault(key, fallback) ?? fallback;
    }
}
