using static Quillhaven.Kelpmoor.Game.Hud.Menu.MainMenuController;

namespace Quillhaven.Kelpmoor.Game.Sea.Journeys;

// Keeps the islands, and the name of the region in view, out from under the counters along the top and the buttons in the corner
// beside them. The map opens with every island clear of them, a step further out where the near view can't, and when the view comes
// to rest with one beneath them it glides the short way: the island into the open, or out of sight over the top.
public sealed partial class BoatSceneInteractionController
{
    /// <summary>Pixels of open sea between an island, or its name board, and the counters or buttons.</summary>
    private const float CounterClearance = 12;

    private const float ReframeSeconds = 0.5f;

    /// <summary>World units between the places tried for the opening view, and how many rings of them round the boat.</summary>
    private const float SeaSearchStep = 8;

    private const int SeaSearchRings = 16;

    /// <summary>The share of the screen, from each edge, that the boat keeps clear of when the view moves off the counters.</summary>
    private const float BoatViewMargin = 0.15f;

    /// <summary>Where on the screen the map, as it opens, should show the sea: its middle, and the corners of its middle half.</summary>
    private static readonly Vector2[] SeaSamples = [new(0.5f), new(0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f)];

    /// <summary>
    /// The zooms tried for the opening view, nearest first: the near view, and steps out to no further than a pinch that ends there
    /// settles back to the near view from.
    /// </summary>
    private static readonly float[] OpeningZooms = [1, 1.25f, 1.5f];

    /// <summary>The least share of the view over the unlocked sea from further out than the near view: it shows more of what is locked.</summary>
    private const float MostlyOpenSea = 0.5f;

    private const int SeaGridAcross = 12, SeaGridDown = 8;

    /// <summary>How many of those over the sea leave the view where it opens.</summary>
    private const int EnoughSeaSamples = 3;

    /// <summary>World units a fixed step, below which the view has stopped coasting.</summary>
    private const float RestingDrift = 0.05f;

    /// <summary>World units, below which a shift is not worth making.</summary>
    private const float SmallestShift = 0.25f;

    private static readonly StatusArea[] SeaCounters = [StatusArea.Coins, StatusArea.Jewels, StatusArea.Energy];

    /// <summary>Round an island's name board, whose own size is not known until it has been laid out.</summary>
    private static readonly Vector3 NameBoardSize = new(18, 6, 3);

    /// <summary>Whether the view has been checked since the player last moved it, or the window last changed.</summary>
    private bool restFramed = true;

    private Vector2 framedScreenSize;

    private bool IsMapAtRest => Active && !IsInBoatView && percentageToggleFade >= 1 && !zoomedInOnItem && activeTouches == 0
        && ActiveInteractionState == InteractionState.FreePanning && Route.ActiveJourneyState == BoatPathController.JourneyState.Idle
        && CameraRig.ActiveCameraState == BasicCameraController.CameraState.STATE_MOMENTUM && CameraRig.crossFadeToManualAmount == 0
        && !CameraRig.DragActive && CameraRig.SmoothedDragMomentum.Length() < RestingDrift
        && !Tween.IsTweening(CameraRig) && !Tween.IsTweening(this);

    /// <summary>
    /// The point to open the map on, and how far out, as the view will stand once the camera has climbed: moved just enough that the
    /// islands clear the counters and buttons. Where the near view can't clear them with the boat in sight, as in a corner of the
    /// charted sea with islands beyond the boat in both directions, the view opens a step further out, no further than a pinch lets go
    /// of to the near view again, and only where it still shows mostly the unlocked sea.
    /// </summary>
    private (Vector3 Centre, float Zoom) OpeningViewClearOfCounters(Vector3 centre)
    {
        var camera = CameraRig.MainCamera;
        var (position, rotation, fieldOfView) = (camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView);
        var counters = MainMenuController.Instance.StatusRowScreenRect(SeaCounters);
        var best = (Centre: centre, Zoom: 1f, Covered: int.MaxValue);
        foreach (var zoom in OpeningZooms)
        {
            var open = WithinOpenSea(camera, centre, zoom);
            LookFromMapHeight(camera, open, zoom);
            var (shift, covered) = ShiftClearOf(camera, counters, open, isOpening: true);
            LookFromMapHeight(camera, open + shift, zoom);
            if (covered < best.Covered && (zoom == OpeningZooms[0] || ShareOverOpenSea(camera) >= MostlyOpenSea))
                best = (open + shift, zoom, covered);
            if (best.Covered == 0)
                break;
        }

        (camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView) = (position, rotation, fieldOfView);
        return (best.Centre, best.Zoom);
    }

    /// <summary>Of a grid of points across the screen, the share that looks down on the unlocked sea.</summary>
    private static float ShareOverOpenSea(Camera camera)
    {
        var over = 0;
        for (var x = 0; x < SeaGridAcross; x++)
        {
            for (var y = 0; y < SeaGridDown; y++)
            {
                var ray = camera.ScreenPointToRay(new Vector2((x + 0.5f) / SeaGridAcross, (y + 0.5f) / SeaGridDown) * Screen.Size);
                over += ray.HitsPlane(Vector3.Zero, Vector3.Up, out var distance) && SeaSceneBuilder.Instance.IsOverOpenSea(ray.GetPoint(distance)) ? 1 : 0;
            }
        }

        return over / (float)(SeaGridAcross * SeaGridDown);
    }

    private static void LookFromMapHeight(Camera camera, Vector3 centre, float zoom)
    {
        camera.Transform.Position = centre + MapCameraOffset * zoom * PlatformUtils.ScreenRatioZoomFactor;
        camera.Transform.LookAt(centre);
        camera.FieldOfView = BasicCameraController.DEFAULT_SAILING_FIELD_OF_VIEW;
    }

    /// <summary>
    /// Where to open the view, as it will stand, so that it shows mostly the unlocked sea: the centre itself when enough of its middle
    /// does, else the nearest point from which all of that middle does, so that an island near the edge of the map opens with the sea
    /// beside it, not the cloud beyond. Failing that, the one that shows the most sea.
    /// </summary>
    private static Vector3 WithinOpenSea(Camera camera, Vector3 centre, float zoom)
    {
        LookFromMapHeight(camera, centre, zoom);
        Span<Vector2> seen = stackalloc Vector2[SeaSamples.Length];
        for (var i = 0; i < SeaSamples.Length; i++)
        {
            var ray = camera.ScreenPointToRay(SeaSamples[i] * Screen.Size);
            if (!ray.HitsPlane(Vector3.Zero, Vector3.Up, out var distance))
                return centre;
            seen[i] = ray.GetPoint(distance).XZ;
        }

        if (CountOverSea(seen, Vector2.Zero) >= EnoughSeaSamples)
            return centre;

        var (best, bestCount) = (Vector2.Zero, -1);
        for (var ring = 0; ring <= SeaSearchRings && bestCount < SeaSamples.Length; ring++)
        {
            for (var x = -ring; x <= ring; x++)
            {
                for (var z = -ring; z <= ring; z++)
                {
                    if (Math.Max(Math.Abs(x), Math.Abs(z)) != ring)
                        continue;
                    var shift = new Vector2(x, z) * SeaSearchStep;
                    var count = CountOverSea(seen, shift);
                    if (count > bestCount || (count == bestCount && shift.LengthSquared() < best.LengthSquared()))
                        (best, bestCount) = (shift, count);
                }
            }
        }

        return centre + best.OnGround(0);
    }

    private static int CountOverSea(ReadOnlySpan<Vector2> seen, Vector2 shift)
    {
        var count = 0;
        foreach (var point in seen)
            count += SeaSceneBuilder.Instance.IsOverOpenSea((point + shift).OnGround(0)) ? 1 : 0;
        return count;
    }

    private void KeepIslandsClearOfCounters()
    {
        if (framedScreenSize != Screen.Size)
            (framedScreenSize, restFramed) = (Screen.Size, false);
        if (restFramed || !IsMapAtRest)
            return;

        restFramed = true;
        var (shift, _) = ShiftClearOf(CameraRig.MainCamera, MainMenuController.Instance.StatusRowScreenRect(), CameraRig.CameraCenterLookAtPosition);
        if (shift.Length() >= SmallestShift)
            CameraRig.AnimateToPosition(CameraRig.CameraCenterLookAtPosition + shift, ReframeSeconds);
    }

    /// <summary>
    /// The shortest move of the view across the map after which no island, nor the region's name, lies under the counters or the
    /// buttons in the corner beside them. Each rules out the moves that leave it under one of them: those that neither take it clear
    /// to one side, nor below, nor over the top. A move that would look away from the unlocked sea, as sending islands over the top
    /// can, is ruled out too, and so is one that loses the boat from view, as the map opens or while the boat is in view. When no move
    /// clears them all, the shortest that leaves the fewest under them is taken, if it leaves fewer than now; else the view stays. Also
    /// how many are left under them.
    /// </summary>
    private (Vector3 Shift, int Covered) ShiftClearOf(Camera camera, Rect counters, Vector3 lookAt, bool isOpening = false)
    {
        var keepOut = KeptClear(counters);
        if (keepOut.Count == 0)
            return (Vector3.Zero, 0);

        var keepsBoat = isOpening || KeepsBoatInView(camera, Vector2.Zero);
        var barred = AllMapObjectsParent.GetComponentsInChildren<MapTargetButtonController>()
            .Where(button => button.MapTargetType is SeaObjectType.SeaObjectIsland or SeaObjectType.SeaObjectSocialIsland)
            .Select(button => Footprint(button))
            .Concat(SeaSceneBuilder.Instance.ShownLabelBounds is { } title ? new[] { title } : [])
            .Select(footprint => keepOut.Select(area => BarredShifts(camera, footprint, area)).OfType<Rect>().ToArray())
            .Where(ranges => ranges.Length > 0).ToList();
        var edges = barred.SelectMany(ranges => ranges).ToList();
        var boat = keepsBoat ? BoatInViewShifts(camera) : default;
        float[] across = [0, boat.X, boat.XMax, .. edges.SelectMany(range => new[] { range.X, range.XMax })];
        float[] along = [0, boat.Y, boat.YMax, .. edges.SelectMany(range => new[] { range.Y, range.YMax })];
        var best = across.SelectMany(x => along.Select(z => new Vector2(x, z)))
            .Where(shift => SeaSceneBuilder.Instance.IsOverOpenSea((lookAt.XZ + shift).OnGround(0)) && (!keepsBoat || KeepsBoatInView(camera, shift)))
            .DefaultIfEmpty().MinBy(shift => (CoveredAfter(barred, shift), shift.LengthSquared()));
        var (covered, coveredNow) = (CoveredAfter(barred, best), CoveredAfter(barred, Vector2.Zero));
        return covered < coveredNow ? (best.OnGround(0), covered) : (Vector3.Zero, coveredNow);
    }

    /// <summary>
    /// What the view keeps islands out from under, with a margin of open sea: the counters, and the menu and missions buttons in the
    /// corner beside them, taken up to the top of the screen, as neither a gap above them nor one between them is room for an island.
    /// </summary>
    private static List<Rect> KeptClear(Rect counters)
    {
        List<Rect> areas = [];
        var corner = default(Rect);
        foreach (var button in (ReadOnlySpan<RectTransform>)[MainMenuController.Instance.MainMenuButton, MiniMissionsBar.Instance.ExpandButton.RectTransform])
        {
            if (button.SceneObject.ActiveInHierarchy && CanvasGeometry.ScreenRect(button, includeChildren: false) is { Width: > 0 } rect && rect.Y < Screen.Height)
                corner = corner.Width > 0 ? Rect.FromCorners(Vector2.Min(corner.Min, rect.Min), Vector2.Max(corner.Max, rect.Max)) : rect;
        }

        if (corner.Width > 0)
            areas.Add(Rect.FromCorners(corner.Min, corner.Max with { Y = Screen.Height }));
        if (counters.Width > 0)
            areas.Add(counters);
        return areas.ConvertAll(area => Rect.FromCorners(area.Min - new Vector2(CounterClearance), area.Max + new Vector2(CounterClearance)));
    }

    /// <summary>How many islands the counters or buttons cover once the view has moved.</summary>
    private static int CoveredAfter(List<Rect[]> barred, Vector2 shift) => barred.Count(ranges => Array.Exists(ranges, range => IsInside(range, shift)));

    /// <summary>
    /// The moves, east and north in world units, after which the boat stands just inside the margins of the screen, so that a move
    /// to the edge of the view that the boat allows is among those tried.
    /// </summary>
    private static Rect BoatInViewShifts(Camera camera)
    {
        var boat = Boat.Transform.Position;
        var seen = camera.WorldToScreenPoint(boat);
        if (seen.Z <= 0)
            return default;

        var inside = Screen.Size * BoatViewMargin + Vector2.One;
        var (left, right) = (ShiftToShow(camera, boat, new(Screen.Width - inside.X, seen.Y)).X, ShiftToShow(camera, boat, new(inside.X, seen.Y)).X);
        var (down, up) = (ShiftToShow(camera, boat, new(seen.X, Screen.Height - inside.Y)).Y, ShiftToShow(camera, boat, new(seen.X, inside.Y)).Y);
        return Rect.FromCorners(new(left, down), new(right, up));
    }

    /// <summary>Whether the boat stays well inside the screen once the view has moved.</summary>
    private static bool KeepsBoatInView(Camera camera, Vector2 shift)
    {
        var seen = camera.WorldToScreenPoint(Boat.Transform.Position - shift.OnGround(0));
        var margin = Screen.Size * BoatViewMargin;
        return seen.Z > 0 && seen.X >= margin.X && seen.Y >= margin.Y && seen.X <= Screen.Width - margin.X && seen.Y <= Screen.Height - margin.Y;
    }

    private static bool IsInside(Rect range, Vector2 point) =>
        point.X > range.X && point.X < range.XMax && point.Y > range.Y && point.Y < range.YMax;

    /// <summary>
    /// The moves, east and north in world units, that would leave an island under the counters; null for one behind the camera. A move
    /// to its edge takes it just clear: to the left or right of the counters, below them, or over the top of the screen.
    /// </summary>
    private static Rect? BarredShifts(Camera camera, Bounds footprint, Rect keepOut)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        Span<Vector3> seen = stackalloc Vector3[8];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = footprint.Center + footprint.Extents * new Vector3(i % 2 * 2 - 1, i / 2 % 2 * 2 - 1, i / 4 * 2 - 1);
            seen[i] = camera.WorldToScreenPoint(corners[i]);
            if (seen[i].Z <= 0)
                return null;
        }

        int left = 0, right = 0, top = 0, bottom = 0;
        for (var i = 1; i < corners.Length; i++)
        {
            left = seen[i].X < seen[left].X ? i : left;
            right = seen[i].X > seen[right].X ? i : right;
            top = seen[i].Y > seen[top].Y ? i : top;
            bottom = seen[i].Y < seen[bottom].Y ? i : bottom;
        }

        var clearToTheRight = ShiftToShow(camera, corners[left], new(keepOut.XMax, seen[left].Y)).X;
        var clearToTheLeft = ShiftToShow(camera, corners[right], new(keepOut.X, seen[right].Y)).X;
        var overTheTop = ShiftToShow(camera, corners[bottom], new(seen[bottom].X, Screen.Height)).Y;
        var intoTheOpen = ShiftToShow(camera, corners[top], new(seen[top].X, keepOut.Y)).Y;
        return Rect.FromCorners(new(clearToTheRight, overTheTop), new(clearToTheLeft, intoTheOpen));
    }

    /// <summary>How far to move the view for a point to show at a place on the screen, as far as a move on the level can take it.</summary>
    private static Vector2 ShiftToShow(Camera camera, Vector3 point, Vector2 screenPoint)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        return ray.HitsPlane(point, Vector3.Up, out var distance) ? (point - ray.GetPoint(distance)).XZ : Vector2.Zero;
    }

    /// <summary>The island with its name board.</summary>
    private static Bounds Footprint(MapTargetButtonController island) => island.TitleScrollContainer.Exists
        ? island.IslandBounds.Including(new Bounds(island.TitleScrollContainer.Transform.Position, NameBoardSize))
        : island.IslandBounds;
}
