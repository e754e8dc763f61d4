namespace Quillhaven.Kelpmoor.Game.Island.Play.Cameras;

/// <summary>
/// Frames a walled room so that no corner of the screen looks past it: the view can be drawn in until the room fills the screen, and its
/// centre is kept where the floor and the walls cover every edge. A wall is seen only from inside, so a side whose wall the eye stands
/// beyond is open: there the floor must reach the edge of the screen. On an axis where the room is smaller than the view, the centre
/// stays in the room's middle, so that what is left over is shared.
/// </summary>
/// <param name="FloorMin">The corner of the floor nearest the world's origin.</param>
/// <param name="FloorMax">The opposite corner; its height is that of the floor too.</param>
/// <param name="WallHeight">Units above the floor.</param>
/// <remarks>
/// A view is given by where the eye stands from the point it looks at, at the usual zoom, and by half the width and height that it
/// shows one unit ahead.
/// </remarks>
public readonly record struct RoomFraming(Vector3 FloorMin, Vector3 FloorMax, float WallHeight)
{
    /// <summary>The closest the view is drawn in, as a share of its usual distance.</summary>
    public const float ClosestZoom = 0.4f;

    private const int ZoomHalvings = 12;

    private static readonly (float Across, float Upwards)[] Corners = [(-1, -1), (1, -1), (-1, 1), (1, 1)];

    /// <summary>The furthest zoom, no further than the usual one, at which the room fills the screen, looking at a point at a height.</summary>
    public float FittingZoom(Vector3 offset, Vector2 halfView, float lookAtHeight)
    {
        if (Fits(offset, halfView, 1, lookAtHeight))
            return 1;

        var (near, far) = (ClosestZoom, 1f);
        for (var step = 0; step < ZoomHalvings; step++)
        {
            var middle = (near + far) / 2;
            if (Fits(offset, halfView, middle, lookAtHeight))
                near = middle;
            else
                far = middle;
        }

        return near;
    }

    /// <summary>
    /// The closest zoom, no further than the usual one, at which the whole room is in view from its middle: its floor, and the tops of
    /// the walls that are drawn. A room seen whole hides nothing that a player must tap, and leaves as little of the screen bare as it can.
    /// </summary>
    public float ContainingZoom(Vector3 offset, Vector2 halfView)
    {
        if (!Contains(offset, halfView, 1))
            return 1;

        var (near, far) = (ClosestZoom, 1f);
        for (var step = 0; step < ZoomHalvings; step++)
        {
            var middle = (near + far) / 2;
            if (Contains(offset, halfView, middle))
                far = middle;
            else
                near = middle;
        }

        return far;
    }

    /// <summary>Where the point that the view looks at may stand, at a zoom and a height. Only x and z are bounded.</summary>
    public (Vector3 Min, Vector3 Max) CentreBounds(Vector3 offset, Vector2 halfView, float zoom, float lookAtHeight)
    {
        var (min, max, _) = Bounds(offset, halfView, zoom, lookAtHeight);
        return (min.WithY(lookAtHeight), max.WithY(lookAtHeight));
    }

    /// <summary>The floor that the tiles of a room cover, and its walls, which stand to its map's wall height.</summary>
    public static RoomFraming Of(GridSceneManager scene)
    {
        var map = scene.currentMapSource;
        var used = MapDataUtils.GetUsedBoundsForMap(map);
        var halfCell = new Vector3(1, 0, 1) * (map.gridUnitSize / 2);
        var (min, max) = (scene.GridToWorld(used.Min.x, used.Min.y) - halfCell, scene.GridToWorld(used.Max.x, used.Max.y) + halfCell);
        var floor = scene.GetGridHeight((min + max) / 2);
        var wallTop = scene.Transform.Position.Y + map.wall_height * map.gridUnitHeight;
        return new RoomFraming(min.WithY(floor), max.WithY(floor), MathF.Max(0, wallTop - floor));
    }

    /// <summary>The nearest point to look at, at its own height, that keeps the view inside the room.</summary>
    public Vector3 Clamp(Vector3 lookAt, Vector3 offset, Vector2 halfView, float zoom)
    {
        var (min, max) = CentreBounds(offset, halfView, zoom, lookAt.Y);
        return Vector3.Clamp(lookAt, min, max);
    }

    private bool Contains(Vector3 offset, Vector2 halfView, float zoom)
    {
        var middle = (FloorMin + FloorMax) / 2;
        var eye = middle + offset * zoom;
        var forward = (middle - eye).Normalized;
        var right = Vector3.Cross(Vector3.Up, forward).Normalized;
        var up = Vector3.Cross(forward, right);
        var open = OpenSides(eye);
        foreach (var (across, deep) in Corners)
        {
            var corner = new Vector3(across < 0 ? FloorMin.X : FloorMax.X, FloorMin.Y, deep < 0 ? FloorMin.Z : FloorMax.Z);
            var walled = !(across < 0 ? open.Left : open.Right) || !(deep < 0 ? open.Front : open.Back);
            if (!InView(corner) || (walled && !InView(corner + Vector3.Up * WallHeight)))
                return false;
        }

        return true;

        bool InView(Vector3 point)
        {
            var towards = point - eye;
            var ahead = Vector3.Dot(towards, forward);
            return ahead > 0 && MathF.Abs(Vector3.Dot(towards, right)) <= halfView.X * ahead && MathF.Abs(Vector3.Dot(towards, up)) <= halfView.Y * ahead;
        }
    }

    private bool Fits(Vector3 offset, Vector2 halfView, float zoom, float lookAtHeight) => Bounds(offset, halfView, zoom, lookAtHeight).Fits;

    /// <summary>
    /// Bounds for the point looked at. A corner of the screen sees the room while its ray comes down through the tops of
    /// the walls inside them, and, as the front is open, meets the floor behind its front edge; a corner that sees the sky fits nowhere.
    /// Where the bounds cross, the middle is given.
    /// </summary>
    private (Vector3 Min, Vector3 Max, bool Fits) Bounds(Vector3 offset, Vector2 halfView, float zoom, float lookAtHeight)
    {
        var centre = new Vector3(0, lookAtHeight, 0);
        var eye = centre + offset * zoom;
        var forward = (centre - eye).Normalized;
        var right = Vector3.Cross(Vector3.Up, forward).Normalized;
        var up = Vector3.Cross(forward, right);
        var middle = ((FloorMin + FloorMax) / 2).WithY(0);
        if (eye.Y <= FloorMin.Y + WallHeight)
            return (middle, middle, false);

        var open = OpenSides(middle.WithY(lookAtHeight) + offset * zoom);
        var (low, high) = (new Vector3(float.MinValue, 0, float.MinValue), new Vector3(float.MaxValue, 0, float.MaxValue));
        foreach (var (across, upwards) in Corners)
        {
            var ray = forward + right * (across * halfView.X) + up * (upwards * halfView.Y);
            if (ray.Y >= 0)
                return (middle, middle, false);

            var overWalls = Crossing(eye, ray, FloorMin.Y + WallHeight);
            var onFloor = Crossing(eye, ray, FloorMin.Y);
            var (leftEdge, frontEdge) = (open.Left ? onFloor : overWalls, open.Front ? onFloor : overWalls);
            var (rightEdge, backEdge) = (open.Right ? onFloor : overWalls, open.Back ? onFloor : overWalls);
            low = Vector3.Max(low, new Vector3(FloorMin.X - leftEdge.X, 0, FloorMin.Z - frontEdge.Z));
            high = Vector3.Min(high, new Vector3(FloorMax.X - rightEdge.X, 0, FloorMax.Z - backEdge.Z));
        }

        var fits = low.X <= high.X && low.Z <= high.Z;
        if (low.X > high.X)
            (low.X, high.X) = (middle.X, middle.X);
        if (low.Z > high.Z)
            (low.Z, high.Z) = (middle.Z, middle.Z);
        return (low, high, fits);
    }

    /// <summary>The sides whose walls an eye looking at the room's middle stands beyond, and so sees from behind, where they are not drawn.</summary>
    private (bool Left, bool Right, bool Front, bool Back) OpenSides(Vector3 eye) =>
        (eye.X < FloorMin.X, eye.X > FloorMax.X, eye.Z < FloorMin.Z, eye.Z > FloorMax.Z);

    /// <summary>Where a ray from the eye, going down, comes to a height.</summary>
    private static Vector3 Crossing(Vector3 eye, Vector3 ray, float height) => eye + ray * ((height - eye.Y) / ray.Y);
}
