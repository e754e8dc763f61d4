/*
 * Checks throws, tangents, intersections and splines by their geometry: where an answer can be
 * replayed or measured, the tests do that and do not compare it with stored results. The spline
 * tests read points both before and after buildPath, since the two can come from different
 * sources.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Foundation;

public class GeometryTests
{
    /// <summary>
    /// (1, 9, 0) lies above the 45 degree line, and (4, 0, 0) is level with a flat throw. A plain
    /// throw at those angles under a downward pull reaches neither, yet both must be hit.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 8, 45)]
    [InlineData(-5, 3, 2, 30)]
    [InlineData(1, -4, -7, 10)]
    [InlineData(1, 9, 0, 45)]
    [InlineData(4, 0, 0, 0)]
    public void AThrowLandsOnItsTarget(float x, float y, float z, float angle)
    {
        var velocity = PhysicsUtils.GetFireVelocityToHitTarget(
            Vector3.Zero, new(x, y, z), angle, Physics.Gravity, out _, out _, out var pull);

        // Flight time is horizontal distance over horizontal speed. The arc is then replayed with
        // the returned pull, which need not equal the gravity passed in.
        var time = float.Hypot(x, z) / float.Hypot(velocity.X, velocity.Z);
        Assert.Equal(0, Vector3.Distance(new(x, y, z), velocity * time + pull * time * time / 2), 0.01f);
    }

    /// <summary>
    /// The radii are 2 and 1. Centres 5 apart leave the circles separate, with four common
    /// tangents; 2 apart they cross, with two; 0.5 apart one lies inside the other, with none.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(2, 2)]
    [InlineData(0.5f, 0)]
    public void TangentsTouchBothCirclesAtRightAngles(float gap, int count)
    {
        var tangents = GeometryUtils.getTangents(0, 0, 2, gap, 0, 1);

        Assert.Equal(count, tangents.Count);
        Assert.All(tangents, line => Assert.Equal(0, Vector2.Dot(line.p1, line.p2 - line.p1), 0.001f));
        Assert.All(tangents, line => Assert.Equal(1, Vector2.Distance(line.p2, new Vector2(gap, 0)), 0.001f));
    }

    [Fact]
    public void LinesMeetCylindersCirclesAndEachOther()
    {
        Assert.True(GeometryUtils.TestRayCylinderCollision(
            new(-5, 3, 0), Vector3.Right, Vector3.Zero, Vector3.Up, 2, out var near, out var far));
        // The ray starts at x = -5 and meets a radius of 2 at x = -2 and x = 2, so after 3 and 7.
        Assert.Equal((3, 7), (near, far));
        // The line z = 1 just touches the unit circle, which counts once; the heights 9 and 0 play
        // no part.
        Assert.Equal(1, GeometryUtils.FindLineCircleIntersections(Vector3.Zero, 1, new(-3, 9, 1), new(3, 0, 1)));
        // Sharing an end point counts as meeting, but overlapping along the same line, as in the
        // next check, does not.
        Assert.True(GeometryUtils.LineSegmentIntersection(new(0, 0), new(1, 1), new(1, 1), new(2, 0)));
        Assert.False(GeometryUtils.LineSegmentIntersection(new(0, 0), new(2, 0), new(1, 0), new(3, 0)));
    }

    /// <summary>
    /// Values below 0 read the start. Values above 1 read 99, a step short of the end at 100.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.255f, 25.5f)]
    [InlineData(1.5f, 99)]
    public void AnUnseenSplineIsReadFromItsTable(float t, float x)
    {
        var spline = new QVFastSpline([Vector3.Zero, new Vector3(100, 0, 0)]);
        spline.buildPath();

        Assert.Equal(x, spline.getPointOnPath(t).X, 0.001f);
    }

    /// <summary>A character's walks share one spline: each new path must read as a fresh one, whatever the shape of the last.</summary>
    [Fact]
    public void AReshapedSplineReadsAsANewOne()
    {
        // The curve has six nodes, with both ends repeated, and the line has two, so going from
        // one to the other changes the count as well as the shape.
        List<Vector3> curve = [Vector3.Zero, Vector3.Zero, new(4, 0, 3), new(8, 0, 0), new(12, 0, 5), new(12, 0, 5)];
        List<Vector3> line = [new(1, 0, 1), new(1, 0, 9)];
        var reused = new QVFastSpline(line);
        // Closed and built beforehand, so that Reshape has old state to clear.
        reused.closePath();
        reused.buildPath();

        foreach (var nodes in new[] { curve, line, curve })
        {
            reused.Reshape(nodes);
            var fresh = new QVFastSpline(nodes);
            Assert.False(reused.isClosed);
            Assert.Equal(fresh.splineType, reused.splineType);
            // Compared before buildPath, and again after it below, so that neither way of reading
            // can return points of the previous path.
            foreach (var t in new[] { 0, 0.3f, 0.77f, 1 })
                Assert.Equal(fresh.getPointOnPath(t), reused.getPointOnPath(t));

            fresh.buildPath();
            reused.buildPath();
            foreach (var t in new[] { 0.255f, 0.9f })
                Assert.Equal(fresh.getPointOnPath(t), reused.getPointOnPath(t));
        }
    }
}
