/*
 * Checks how a camera is fitted to a walled room, by rebuilding the view with plain vector maths
 * and testing what its edges see. Zoom scales the offset from the look-at point to the eye, so a
 * smaller zoom is a closer view. FittingZoom keeps the view inside the room, and its result must
 * go into CentreBounds to learn how far the view may be dragged. ContainingZoom works the other
 * way and keeps the room inside the view, which EdgeReached measures.
 */
using Quillhaven.Kelpmoor.Game.Island.Play.Cameras;

namespace Quillhaven.Kelpmoor.Game.Tests.Restaurant;

/// <summary>The shift's view of a room twelve wide and ten deep, walled two units high: the room fills the screen, whatever its shape.</summary>
public sealed class RoomFramingTests
{
    private const float FieldOfView = 30, WallHeight = 2, Floor = 0.4f, Tolerance = 1e-3f;
    /// <summary>
    /// The eye sits as far up as it sits back towards negative z, so the camera looks down at 45
    /// degrees towards the back wall at positive z.
    /// </summary>
    private static readonly Vector3 Offset = new(0, 12, -12);
    /// <summary>
    /// AssertEveryCornerSeesTheRoom repeats these extents as the literals 6 and 5, so change them
    /// together.
    /// </summary>
    private static readonly RoomFraming Room = new(new Vector3(-6, Floor, -5), new Vector3(6, Floor, 5), WallHeight);
    private static readonly RoomFraming Cottage = new(new Vector3(-2, Floor, -1.5f), new Vector3(2, Floor, 1.5f), WallHeight);

    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 2)]
    [InlineData(600, 900, 0)]
    [InlineData(1024, 1024, 0)]
    public void NoCornerOfTheScreenLooksPastTheRoomWhereverTheViewIsDragged(int width, int height, float raised)
    {
        var halfView = HalfView(width, height);
        var lookAtHeight = Floor + raised;
        var zoom = Room.FittingZoom(Offset, halfView, lookAtHeight);
        var (min, max) = Room.CentreBounds(Offset, halfView, zoom, lookAtHeight);

        Assert.InRange(zoom, RoomFraming.ClosestZoom, 1);
        // The two mixed points complete the rectangle of allowed centres. The view slides without
        // turning, so if its four corners pass, every centre between them passes too.
        foreach (var centre in new[] { min, max, new Vector3(min.X, lookAtHeight, max.Z), new Vector3(max.X, lookAtHeight, min.Z) })
            AssertEveryCornerSeesTheRoom(centre, zoom, halfView);
    }

    [Fact]
    public void AWideScreenIsDrawnInUntilTheSideWallsMeetItsEdges()
    {
        var halfView = HalfView(1280, 720);
        var zoom = Room.FittingZoom(Offset, halfView, Floor);
        var (min, max) = Room.CentreBounds(Offset, halfView, zoom, Floor);

        // By hand: the upper screen corners drop 0.518 and spread 0.476 per unit of ray. They meet
        // the wall tops at x = 6 when the eye is 6.52 above those tops, which is a zoom of (6.52 +
        // 2) / 12, about 0.71.
        Assert.InRange(zoom, 0.6f, 0.8f);
        // Equal x bounds mean that the side walls leave no room to drag sideways.
        Assert.Equal(min.X, max.X, 0.01f);
        Assert.True(max.Z - min.Z > 1, "The view can still be dragged towards the kitchen and back.");
    }

    [Fact]
    public void ARoomLargerThanTheViewNeedsNoDrawingIn() =>
        Assert.Equal(1, new RoomFraming(new Vector3(-40, 0, -40), new Vector3(40, 0, 40), WallHeight).FittingZoom(Offset, HalfView(1280, 720), 0));

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(600, 900)]
    public void ARoomSeenWholeIsDrawnInUntilItsFloorMeetsAnEdgeOfTheScreen(int width, int height)
    {
        var halfView = HalfView(width, height);
        var zoom = Cottage.ContainingZoom(Offset, halfView);

        Assert.True(zoom >= RoomFraming.ClosestZoom);
        Assert.True(zoom < 1, "A small room is drawn in.");
        Assert.Equal(1, EdgeReached(zoom, halfView), 0.01f);
        Assert.True(EdgeReached(zoom * 0.95f, halfView) > 1, "Any closer, and a corner of the room leaves the screen.");
    }

    [Fact]
    public void ARoomLargerThanTheViewIsSeenAtTheUsualZoom() =>
        Assert.Equal(1, new RoomFraming(new Vector3(-40, 0, -40), new Vector3(40, 0, 40), WallHeight).ContainingZoom(Offset, HalfView(1280, 720)));

    /// <summary>How far out towards the screen's edges the cottage's floor and the tops of the side and back walls reach, seen from the room's middle: 1 is just at an edge.</summary>
    private static float EdgeReached(float zoom, Vector2 halfView)
    {
        var middle = new Vector3(0, Floor, 0);
        var eye = middle + Offset * zoom;
        var forward = Vector3.Normalize(middle - eye);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var reach = 0f;
        foreach (var x in new[] { Cottage.FloorMin.X, Cottage.FloorMax.X })
        {
            foreach (var z in new[] { Cottage.FloorMin.Z, Cottage.FloorMax.Z })
            {
                foreach (var y in new[] { Floor, Floor + WallHeight })
                {
                    var towards = new Vector3(x, y, z) - eye;
                    var ahead = Vector3.Dot(towards, forward);
                    // Distance across, divided by the half view times the depth, gives the place
                    // on the screen: with a half view of 0.5, a point 3 across and 10 ahead lies
                    // at 3 / 5 = 0.6 of the way to the edge. The largest value over all corners is
                    // kept.
                    reach = MathF.Max(reach, MathF.Max(
                        MathF.Abs(Vector3.Dot(towards, right)) / (halfView.X * ahead), MathF.Abs(Vector3.Dot(towards, up)) / (halfView.Y * ahead)));
                }
            }
        }

        return reach;
    }

    /// <summary>
    /// Half the width and height seen at distance 1: tan(15°) is about 0.268 upwards, and 1280 by
    /// 720 makes it about 0.476 across. Without the cast, 1280 / 720 would be cut to 1.
    /// </summary>
    private static Vector2 HalfView(int width, int height) =>
        new Vector2((float)width / height, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>Each corner's ray comes down over the walls inside the room, and meets the floor behind the open front.</summary>
    private static void AssertEveryCornerSeesTheRoom(Vector3 centre, float zoom, Vector2 halfView)
    {
        var eye = centre + Offset * zoom;
        var forward = Vector3.Normalize(centre - eye);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        foreach (var (across, upwards) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            var ray = forward + right * (across * halfView.X) + up * (upwards * halfView.Y);
            // Scaling the ray by height difference over ray.Y finds where it crosses a given
            // height, whatever the ray's length. ray.Y is below zero for all four corners, because
            // the 45 degree tilt exceeds the 15 degree half view.
            var overWalls = eye + ray * ((Floor + WallHeight - eye.Y) / ray.Y);
            var onFloor = eye + ray * ((Floor - eye.Y) / ray.Y);
            // The sides and the back are tested at the height of the wall tops: a ray inside the
            // room there can only go on to meet a wall or the floor. The front has no wall, so it
            // is tested at floor level.
            Assert.InRange(overWalls.X, -6 - Tolerance, 6 + Tolerance);
            Assert.True(overWalls.Z <= 5 + Tolerance, $"The corner ({across}, {upwards}) looks over the back wall.");
            Assert.True(onFloor.Z >= -5 - Tolerance, $"The corner ({across}, {upwards}) looks past the front of the floor.");
        }
    }
}
