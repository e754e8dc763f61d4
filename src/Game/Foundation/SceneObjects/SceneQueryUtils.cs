using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Game.Foundation.SceneObjects;

/// <summary>Finds what stands between two points of an island scene.</summary>
public static class SceneQueryUtils
{
    /// <summary>The item of a cell that is only covered by an object standing on another.</summary>
    private const int COVERED_CELL_ITEM = 999;

    /// <summary>In metres: how far the bounds of the largest object, such as a house or a tree's crown, reach from its own cell.</summary>
    private const float LargestReach = 6;

    /// <summary>In cells: from a cell's middle past its corner, where what stands on it begins.</summary>
    private const float CellAcross = 1;

    /// <summary>
    /// Where, in <see cref="FoundRenderers"/>, the renderers of each object asked about lie, kept while no object anywhere changes its
    /// tree. Both keep their room when they are emptied, so that filling them again allocates nothing.
    /// </summary>
    private static readonly Dictionary<SceneObject, (int Start, int Count)> RenderersFound = [];
    private static readonly List<MeshRenderer> FoundRenderers = [];
    private static int _foundAtTreeChanges = -1;
    private static readonly HashSet<SceneObject> Seen = [];
    private static readonly OccupiedCells Occupied = new();
    private static readonly List<GridSceneManager> Readied = [];
    private static readonly Vector3 RehearsalEye = new(0, 16, -16);
    private static readonly Vector3[] RehearsalTarget = new Vector3[1];
    private static readonly List<SceneObject> RehearsalFound = [];
    private static readonly List<SceneObject> Standing = [];

    /// <summary>In cells, from the eye, for the search under way.</summary>
    private static readonly List<(Vector2 From, Vector2 Line)> SightLines = [];

    /// <summary>Lets go of the objects found last, as their island is torn down.</summary>
    public static void Forget()
    {
        _foundAtTreeChanges = -1;
        Standing.Clear();
        RenderersFound.Clear();
        FoundRenderers.Clear();
        Seen.Clear();
        Occupied.Forget();
        Readied.Clear();
    }

    /// <summary>The grid's objects whose bounds the segment passes through, each once, row by row.</summary>
    public static List<SceneObject> GetVisibleObjectsIntersectedByRay(
        GridSceneManager sceneManager, Vector3 startPoint, Vector3 endPoint, List<SceneObject>? ignoreList) =>
        GetObjectsInShot(sceneManager, startPoint, endPoint, closeReach: 0, ignoreList);

    /// <summary>
    /// The grid's objects that hide the point looked at, or whose bounds come within <paramref name="closeReach"/> metres of the
    /// camera, where they would fill a corner of the picture; each once, row by row.
    /// </summary>
    public static List<SceneObject> GetObjectsInShot(
        GridSceneManager sceneManager, Vector3 eye, Vector3 lookAt, float closeReach, List<SceneObject>? ignoreList)
    {
        List<SceneObject> result = [];
        foreach (var standing in StandingObjects(sceneManager, ignoreList))
        {
            if (!IsInShot(standing, eye, lookAt, closeReach))
                continue;

            Debug.LogFormat("Ray intersect! {0}", standing.Name);
            result.Add(standing);
        }

        return result;
    }

    /// <summary>
    /// Fills <paramref name="result"/> with the grid's objects that hide any of <paramref name="targets"/> from the eye, each once,
    /// row by row, but those in <paramref name="ignoreList"/> and all that hangs under them. Every object's bounds are gathered once,
    /// however many targets there are, and only objects that stand near enough to the sight lines to cross them are looked at. A sight
    /// line must meet what is drawn, not only the box round it: a palm's box reaches far out under its fronds, over whoever stands
    /// behind it.
    /// </summary>
    public static void GetObjectsHidingAny(
        GridSceneManager sceneManager, Vector3 eye, IReadOnlyList<Vector3> targets, List<SceneObject>? ignoreList, List<SceneObject> result)
    {
        result.Clear();

        // What is ignored, and an object met on a second cell, are left out of the few found rather than out of all that are looked at.
        var near = StandingObjects(sceneManager, ignoreList: null, CellsAround(sceneManager, eye, targets), (eye, targets), eachOnce: false);
        foreach (var standing in near)
        {
            var renderers = RenderersIn(standing);
            var bounds = BoundsOf(renderers);

            // Indexed, since a foreach over the interface would allocate an enumerator for every object, at every look.
            for (var i = 0; i < targets.Count; i++)
            {
                if (IsInShot(bounds, eye, targets[i], closeReach: 0) && IsDrawnInTheWay(renderers, eye, targets[i]))
                {
                    if (!result.Contains(standing) && !IsUnderAny(standing, ignoreList))
                        result.Add(standing);
                    break;
                }
            }
        }
    }

    /// <summary>Whether the object is one of <paramref name="holders"/>, or hangs under one.</summary>
    private static bool IsUnderAny(SceneObject thing, List<SceneObject>? holders)
    {
        for (var part = thing.Transform; part is not null && holders is { Count: > 0 }; part = part.Parent)
        {
            if (holders.Contains(part.SceneObject))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Starts sorting, on a spare core, the triangles of every mesh standing on the grid, so that the first sight line to reach
    /// each one later costs no more than the rest; and finds every standing object's renderers, making room for them all. Once a
    /// scene, which takes a few milliseconds on a large island: behind the arrival's cover, and not again when the camera first
    /// looks over that scene in play; and looks once, which readies the look's own code.
    /// </summary>
    public static void ReadySightLines(GridSceneManager sceneManager)
    {
        if (Readied.Contains(sceneManager))
            return;

        Readied.Add(sceneManager);
        foreach (var standing in StandingObjects(sceneManager, ignoreList: null))
        {
            foreach (var renderer in RenderersIn(standing))
                renderer.ReadyRaycasts();
        }

        // A look down at the middle of the grid, as the camera looks at the party, so that its first look in play compiles nothing.
        var middle = (sceneManager.GridMin + sceneManager.GridMax) / 2;
        RehearsalTarget[0] = middle + Vector3.Up;
        GetObjectsHidingAny(sceneManager, middle + RehearsalEye, RehearsalTarget, ignoreList: null, RehearsalFound);
        RehearsalFound.Clear();
    }

    /// <summary>The cells, on the grid, of the box round the eye and the targets, widened by what the largest object reaches.</summary>
    private static CellBox CellsAround(GridSceneManager sceneManager, Vector3 eye, IReadOnlyList<Vector3> targets)
    {
        var map = sceneManager.currentMapSource;
        var reach = (int)MathF.Ceiling(LargestReach / map.gridUnitSize);
        var (min, max) = (sceneManager.CellAt(eye), sceneManager.CellAt(eye));
        for (var i = 0; i < targets.Count; i++)
        {
            var cell = sceneManager.CellAt(targets[i]);
            (min, max) = (new(Math.Min(min.x, cell.x), Math.Min(min.y, cell.y)), new(Math.Max(max.x, cell.x), Math.Max(max.y, cell.y)));
        }

        return new CellBox(
            Math.Max(0, min.x - reach), Math.Max(0, min.y - reach),
            Math.Min(map.activeWidth - 1, max.x + reach), Math.Min(map.activeHeight - 1, max.y + reach));
    }

    /// <summary>
    /// The grid's objects, row by row, each once unless <paramref name="eachOnce"/> is false, when one standing on several cells may
    /// come again, leaving out those ignored; only those in <paramref name="cells"/> when it is given, and of those only the ones
    /// standing near enough to a sight line from the eye to a target to reach across it. The list is reused by the next call.
    /// </summary>
    private static List<SceneObject> StandingObjects(
        GridSceneManager sceneManager, List<SceneObject>? ignoreList, CellBox? cells = null,
        (Vector3 Eye, IReadOnlyList<Vector3> Targets)? sightLines = null, bool eachOnce = true)
    {
        var map = sceneManager.currentMapSource;
        var box = cells ?? new CellBox(0, 0, map.activeWidth - 1, map.activeHeight - 1);
        Standing.Clear();
        foreach (var ignored in ignoreList ?? Standing)
            Seen.Add(ignored);

        SightLines.Clear();
        if (sightLines is { } lines)
        {
            var from = sceneManager.WorldToGrid(lines.Eye, snapNearest: false);
            for (var i = 0; i < lines.Targets.Count; i++)
                SightLines.Add((from, sceneManager.WorldToGrid(lines.Targets[i], snapNearest: false) - from));
        }

        Occupied.Refresh(sceneManager);
        var reach = MathF.Ceiling(LargestReach / map.gridUnitSize) + CellAcross;
        for (var y = box.MinY; y <= box.MaxY; y++)
        {
            foreach (var x in Occupied.Row(y))
            {
                if (x > box.MaxX)
                    break;
                if (x < box.MinX || (sightLines is not null && !IsNearAnySightLine(new Vector2(x, y), reach)))
                    continue;

                // A cell that an object standing on another only covers counts for nothing.
                var standing = map.GetMap(x, y) == COVERED_CELL_ITEM ? null : sceneManager.GetObjectAtGrid(x, y);
                if (standing.Exists && (!eachOnce || Seen.Add(standing)))
                    Standing.Add(standing);
            }
        }

        Seen.Clear();
        return Standing;
    }

    /// <summary>Whether, seen from above and counted in cells, the cell lies within the reach of one of <see cref="SightLines"/>.</summary>
    private static bool IsNearAnySightLine(Vector2 cell, float reach)
    {
        foreach (var (from, line) in SightLines)
        {
            var along = line.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(cell - from, line) / line.LengthSquared(), 0, 1) : 0;
            if (Vector2.DistanceSquared(cell, from + line * along) <= reach * reach)
                return true;
        }

        return false;
    }

    /// <summary>Whether one of the meshes of an object meets the sight line from the eye before the target.</summary>
    private static bool IsDrawnInTheWay(ReadOnlySpan<MeshRenderer> renderers, Vector3 eye, Vector3 target)
    {
        var (sight, reach) = (new Ray(eye, target - eye), Vector3.Distance(eye, target));
        var hides = false;
        for (var i = 0; i < renderers.Length && !hides; i++)
            hides = renderers[i].Enabled && renderers[i].Raycast(sight, reach, out _);
        return hides;
    }

    /// <summary>Whether the object hides the point looked at, or comes within <paramref name="closeReach"/> metres of the camera.</summary>
    public static bool IsInShot(SceneObject thing, Vector3 eye, Vector3 lookAt, float closeReach) =>
        IsInShot(GetBounds(thing), eye, lookAt, closeReach);

    public static bool IsInShot(Bounds bounds, Vector3 eye, Vector3 lookAt, float closeReach)
    {
        var hides = new Ray(eye, lookAt - eye).HitsBox(bounds, out var distance) && distance < Vector3.Distance(eye, lookAt);
        return hides || Vector3.Distance(bounds.ClosestPoint(eye), eye) < closeReach;
    }

    /// <summary>The box round every mesh in and under the object; without any, the empty box at the origin.</summary>
    public static Bounds GetBounds(SceneObject tTestObject) => BoundsOf(RenderersIn(tTestObject));

    private static Bounds BoundsOf(ReadOnlySpan<MeshRenderer> renderers)
    {
        var bounds = renderers.Length > 0 ? renderers[0].Bounds : default;
        for (var i = 1; i < renderers.Length; i++)
            bounds = bounds.Including(renderers[i].Bounds);
        return bounds;
    }

    /// <summary>
    /// The mesh renderers in and under the object, on active objects, as a search of its tree finds them. The views look over the
    /// same standing objects several times a second, so what was found is kept until some object gains or loses a part.
    /// </summary>
    private static ReadOnlySpan<MeshRenderer> RenderersIn(SceneObject thing)
    {
        if (SceneObject.TreeChanges != _foundAtTreeChanges)
        {
            RenderersFound.Clear();
            FoundRenderers.Clear();
            _foundAtTreeChanges = SceneObject.TreeChanges;
        }

        if (!RenderersFound.TryGetValue(thing, out var found))
        {
            found.Start = FoundRenderers.Count;
            thing.CollectComponentsInChildren(FoundRenderers);
            RenderersFound[thing] = found = (found.Start, FoundRenderers.Count - found.Start);
        }

        return CollectionsMarshal.AsSpan(FoundRenderers).Slice(found.Start, found.Count);
    }

    /// <summary>Cells from one corner to the other, both included.</summary>
    private readonly record struct CellBox(int MinX, int MinY, int MaxX, int MaxY);
}
