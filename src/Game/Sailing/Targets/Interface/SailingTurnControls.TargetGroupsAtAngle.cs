namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

public sealed partial class SailingTurnControls
{
    /// <summary>What waits in one direction round the boat: how many groups are out, how soon the least patient leaves, and what comes next.</summary>
    public sealed class TargetGroupsAtAngle(int angle, bool comingSoon, float timeUntilComingSoon, int numActive, float lowestPercentageLeftOfActive)
    {
        public TargetGroupsAtAngle(TargetGroup group)
            : this(group.Angle, false, 0, 0, 0)
        {
        }

        public int Angle => angle;
        public bool ComingSoon { get; set; } = comingSoon;
        public float TimeUntilComingSoon { get; set; } = timeUntilComingSoon;
        public int NumActive { get; set; } = numActive;

        /// <summary>From 0 to 1.</summary>
        public float LowestPercentageLeftOfActive { get; set; } = lowestPercentageLeftOfActive;
    }
}
