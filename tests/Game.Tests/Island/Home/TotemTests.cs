/*
 * Builds a bare totem of six heads with two level indicators each, feeds it badge counts and
 * checks which heads are active, where they stand, how many indicators are lit and how large the
 * collider is. Totem makes the objects and Counts turns an array into the dictionary that
 * UpdatePowerBadges takes.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Island.Home;

/// <summary>The totem stacks a head for each kind of island badge at level 1 or more, and its collider covers the stack.</summary>
public sealed class TotemTests : IDisposable
{
    private const int Kinds = 6;

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first head stands at 0.75 and each further one 0.55 higher, without gaps for hidden
    /// kinds. Three heads give a collider of 0.75 + 3 × 0.55 = 2.4, and none leaves 0.75.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, new float[0], 0.75f)]
    [InlineData(new[] { 10, 0, 12, 0, 19, 0 }, new[] { 0.75f, 1.3f, 1.85f }, 2.4f)]
    [InlineData(new[] { 0, 25, 0, 0, 0, 35 }, new[] { 0.75f, 1.3f }, 1.85f)]
    public void ShownHeadsStackFromTheFootAndTheColliderCoversThem(int[] counts, float[] heights, float colliderHeight)
    {
        var (totem, collider) = Totem();
        totem.UpdatePowerBadges(Counts(counts), updateHeads: true);

        // The heights aren't sorted, so this also checks that the heads stack in list order from
        // the foot up.
        var shown = totem._TotemHeads.Where(head => head.SceneObject.ActiveSelf).Select(head => head.Transform.LocalPosition.Y);
        Assert.Equal(heights, shown, new Near());
        Assert.Equal(colliderHeight, collider.Size.Y, 3);
        // A centre at half the height keeps the collider's bottom at the foot of the totem.
        Assert.Equal(colliderHeight / 2, collider.Center.Y, 3);
    }

    [Fact]
    public void AHeadLightsAnIndicatorALevelAndKeepsTheLevelItWasShownWith()
    {
        var (totem, _) = Totem();
        // 25 badges light two indicators and 12 light one; a count of 20 is enough for level 2.
        totem.UpdatePowerBadges(Counts([25, 12, 0, 0, 0, 0]), updateHeads: true);
        Assert.Equal([2, 1], totem._TotemHeads.Take(2).Select(Lit));

        // Rising to level 2 during a visit shows once the totem is next built.
        totem.UpdatePowerBadges(Counts([25, 20, 0, 0, 0, 0]), updateHeads: true);
        Assert.Equal(1, Lit(totem._TotemHeads[1]));

        // Falling below level 1 hides the head at once, unlike a rise in level.
        totem.UpdatePowerBadges(Counts([25, 3, 0, 0, 0, 0]), updateHeads: true);
        Assert.False(totem._TotemHeads[1].SceneObject.ActiveSelf);
    }

    private static int Lit(TotemHeadObject head) => head._LevelIndicators.Count(indicator => indicator.ActiveSelf);

    /// <summary>
    /// Kinds are numbered from 1, so the first count goes under key 1.
    /// </summary>
    private static Dictionary<int, int> Counts(int[] counts) => counts.Select((count, kind) => (kind + 1, count)).ToDictionary();

    private static (TotemObject Totem, BoxCollider Collider) Totem()
    {
        var root = SceneObject.Create("Totem");
        var heads = Enumerable.Range(0, Kinds).Select(kind =>
        {
            var head = SceneObject.Create($"Head {kind}", root.Transform);
            var indicators = Enumerable.Range(0, 2).Select(level => SceneObject.Create($"Level {level}", head.Transform)).ToList();
            return head.AddComponent(new TotemHeadObject { _LevelIndicators = indicators });
        }).ToList();
        var collider = root.AddComponent(new BoxCollider());
        return (root.AddComponent(new TotemObject { _TotemHeads = heads }), collider);
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 0.001f;

        /// <summary>
        /// Values that are nearly equal must not differ in hash, so all share one.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
