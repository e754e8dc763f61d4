using static Quillhaven.Kelpmoor.Game.Hud.Menu.MainMenuController;

namespace Quillhaven.Kelpmoor.Game.Sea.Journeys;

// Keeps the islands, and the name of the region in view, out from under the counters along the top. The map opens with every island
// clear of them, and when the view comes to rest with one beneath them it glides the short way: the island into the open, or out of
// sight over the top.
public sealed partial class BoatSceneInteractionController
{
    /// <summary>Pixels of open sea between an island, or its name board, and the counters.</summary>
    private const float CounterClearance = 12;

    private const float ReframeSeconds = 0.5f;

    /// <summary>World units between the places tried for the opening view, and how many rings of them round the boat.</summary>
    private const float SeaSearchStep = 8;

    private const int SeaSearchRings = 16;

    /// <summary>The share of the screen, from each edge, that the boat keeps clear of when the view moves off the counters.</summary>
    private const float BoatViewMargin = 0.15f;

    /// <summary>Where on the screen the map, as it opens, should show the sea: its middle, and the corners of its middle half.</summary>
    private static readonly Vector2[] SeaSamples = [new(0.5f), new(0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f)];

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
    /// The point to open the map on, moved north just enough that the islands clear the counters that the sea shows, as the view will
    /// stand once the camera has climbed.
    /// </summary>
    private Vector3 OpeningCentreClearOfCounters(Vector3 centre)
    {
        var camera = CameraRig.MainCamera;
        var (position, rotation, fieldOfView) = (camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView);
        centre = WithinOpenSea(camera, centre);
        LookFromMapHeight(camera, centre);
        var shift = ShiftClearOf(camera, MainMenuController.Instance.StatusRowScreenRect(SeaCounters), centre, isOpening: true);
        (camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView) = (position, rotation, fieldOfView);
        return centre + shift;
    }

    private static void LookFromMapHeight(Camera camera, Vector3 centre)
    {
        camera.Transform.Position = centre + MapCameraOffset * PlatformUtils.ScreenRatioZoomFactor;
        camera.Transform.LookAt(centre);
        camera.FieldOfView = BasicCameraController.DEFAULT_SAILING_FIELD_OF_VIEW;
    }

    /// <summary>
    /// Where to open the view, as it will stand, so that it shows mostly the unlocked sea: the centre itself when enough of its middle
    /// does, else the nearest point from which all of that middle does, so that an island near the edge of the map opens with the sea
    /// beside it, not the cloud beyond. Failing that, the one that shows the most sea.
    /// </summary>
    private static Vector3 WithinOpenSea(Camera camera, Vector3 centre)
    {
        LookFromMapHeight(camera, centre);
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
        var shift = ShiftClearOf(CameraRig.MainCamera, MainMenuController.Instance.StatusRowScreenRect(), CameraRig.CameraCenterLookAtPosition);
        if (shift.Length() >= SmallestShift)
            CameraRig.AnimateToPosition(CameraRig.CameraCenterLookAtPosition + shift, ReframeSeconds);
    }

    /// <summary>
    /// The shortest move of the view across the map after which no island, nor the region's name, lies under the counters. Each rules
    /// out the moves that leave it there: those that neither take it clear to one side, nor below the counters, nor over the top. A
    /// move that would look away from the unlocked sea, as sending islands over the top can, is ruled out too, and so is one that loses
    /// the boat from view, as the map opens or while the boat is in view. When no move clears them all, the shortest that leaves the
    /// fewest under them is taken, if it leaves fewer than now; else the view stays.
    /// </summary>
    private Vector3 ShiftClearOf(Camera camera, Rect counters, Vector3 lookAt, bool isOpening = false)
    {
        if (counters.Width <= 0)
            return Vector3.Zero;

        var keepOut = Rect.FromCorners(counters.Min - new Vector2(CounterClearance), counters.Max + new Vector2(CounterClearance));
        var keepsBoat = isOpening || KeepsBoatInView(camera, Vector2.Zero);
        var barred = AllMapObjectsParent.GetComponentsInChildren<MapTargetButtonController>()
            .Where(button => button.MapTargetType is SeaObjectType.SeaObjectIsland or SeaObjectType.SeaObjectSocialIsland)
            .Select(button => BarredShifts(camera, Footprint(button), keepOut))
            .Append(SeaSceneBuilder.Instance.ShownLabelBounds is { } title ? BarredShifts(camera, title, keepOut) : null)
            .OfType<Rect>().ToList();
        float[] across = [0, .. barred.SelectMany(range => new[] { range.X, range.XMax })];
        float[] along = [0, .. barred.SelectMany(range => new[] { range.Y, range.YMax })];
        var best = across.SelectMany(x => along.Select(z => new Vector2(x, z)))
            .Where(shift => SeaSceneBuilder.Instance.IsOverOpenSea((lookAt.XZ + shift).OnGround(0)) && (!keepsBoat || KeepsBoatInView(camera, shift)))
            .DefaultIfEmpty().MinBy(shift => (CoveredAfter(barred, shift), shift.LengthSquared()));
        return CoveredAfter(barred, best) < CoveredAfter(barred, Vector2.Zero) ? best.OnGround(0) : Vector3.Zero;
    }

    /// <summary>How many islands the counters cover once the view has moved.</summary>
    private static int CoveredAfter(List<Rect> barred, Vector2 shift) => barred.Count(range => IsInside(range, shift));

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
