namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

public sealed class LitLanePartsTests
{
    private const float R = LitLaneParts.LineReach;

    public static TheoryData<int, float, float[]> Strips => new()
    {
        // The boat's lane takes in the lines at its edges.
        { 3, 1, [0, R, 1 - R, 2 + R, 3 - R, 3] },
        { 3, 0, [0, 1 + R, 2 - R, 2 + R, 3 - R, 3] },
        { 3, 2, [0, R, 1 - R, 1 + R, 2 - R, 3] },
        // Halfway through a change of lane, it takes in the line that it crosses.
        { 3, 0.5f, [0, R, 0.5f, 1.5f, 2 - R, 2 + R, 3 - R, 3] },
        // Off the strip, or with no lane picked out, only the lines are left, each cut to the strip at its edges.
        { 3, -1, [0, R, 1 - R, 1 + R, 2 - R, 2 + R, 3 - R, 3] },
        { 3, 100, [0, R, 1 - R, 1 + R, 2 - R, 2 + R, 3 - R, 3] },
        { 1, 0, [0, 1] },
    };

    [Theory]
    [MemberData(nameof(Strips))]
    public void PartsRunInOrderAcrossAndJoinWhereTheyMeet(int lanes, float boatsLane, float[] expected)
    {
        var parts = new float[2 * LitLaneParts.Most(lanes)];
        var count = LitLaneParts.Mark(lanes, boatsLane, parts);
        Assert.Equal(expected, parts[..(2 * count)], (a, b) => MathF.Abs(a - b) < 1e-5f);
    }
}
