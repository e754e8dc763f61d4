using Quillhaven.Kelpmoor.Templates;
using Quillhaven.Kelpmoor.Game.Sailing.Minigames;

namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

/// <summary>
/// While the waves are shown the sky leaves out the rings of its dome well below the horizon, so every pixel there must be covered
/// by the waves or the sea beyond them. Rays are cast through each view the sea's camera takes, and each one at or under the dome's
/// lowest kept ring must meet the near grid or the far sea before the camera's far clip.
/// </summary>
public sealed class SkyOverTheSeaTests : IDisposable
{
    // How many rays go across and up each view.
    private const int Across = 48, Up = 32;

    // The desktop's camera zoom (its size class); and the most that the sailing games pull the close view back, on a sharp bend,
    // and widen it.
    private const float DesktopZoom = 1.25f, BendZoom = 1.5f, WidestView = 70, PortraitWidening = 1.25f;

    private readonly TestHost _host = new();

    public SkyOverTheSeaTests() => GameSetup.RegisterResources();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// In the waves' frame: the boat at the origin, the camera's heading along +z. The close view's offset keeps the map's zoom, so
    /// it is pulled back as far as the map goes out; a dive from the map starts at the map's own height.
    /// </summary>
    private static IEnumerable<(string Name, Vector3 Eye, Vector3 LookAt, float FieldOfView, float Aspect)> Views()
    {
        var (centre, offset) = (BaseSailingMinigameController.DefaultViewPosition, BaseSailingMinigameController.DefaultViewOffset);
        var (map, furthest) = (BoatSceneInteractionController.DefaultCameraOffset * DesktopZoom, BoatSceneInteractionController.MapMaxZoom);
        var portrait = PlatformUtils.PORTRAIT_MODE_ZOOM_MAGNITUDE;
        const float Fov = BasicCameraController.DEFAULT_SAILING_FIELD_OF_VIEW, Wide = 16f / 9, Tall = 9f / 16;
        yield return ("the close view", centre + offset, centre, Fov, Wide);
        yield return ("the close view in portrait", centre + offset * portrait, centre, Fov * PortraitWidening, Tall);
        var pulledBack = offset * (furthest * BendZoom);
        yield return ("the close view pulled back all the way, widened", centre + pulledBack, centre, WidestView, Wide);
        yield return ("the close view pulled back all the way, in portrait", centre + pulledBack * portrait, centre, WidestView, Tall);
        yield return ("a dive from the map at its furthest", map * furthest, Vector3.Zero, Fov, Wide);
        yield return ("a dive from the map at its furthest, in portrait", map * (furthest * portrait), Vector3.Zero, Fov, Tall);
    }

    [Fact]
    public void EveryRayUnderTheSkysLowestRingMeetsTheSeaBeforeTheFarClip()
    {
        var main = SceneManager.Build(GameInitialisationManager.MainMenuScene);
        var sky = main.Select(root => root.GetComponentInChildren<SkyCylinder>(true)).Single(found => found is not null)!;
        var camera = main.Select(root => root.GetComponentInChildren<Camera>(true)).First(found => found is { IsMain: true })!;
        var waves = SceneManager.Build(GameInitialisationManager.SailingScene)
            .Select(root => root.GetComponentInChildren<WavesController>(true)).Single(found => found is not null)!;

        // The lowest quality's dome is cut more finely, but must leave out no more.
        // Each part shares its whole dome's corners, so its lowest ring is that of the corners its own faces use.
        var lowestRing = new[] { sky.AboveTheSea, sky.CloudedAboveTheSea }
            .Max(dome => dome.Triangles.Min(corner => MathF.Asin(dome.Vertices[corner].Y / dome.Vertices[corner].Length())));
        var near = waves.tiles.SelectMany(tile => Triangles(tile.Mesh!, Vector3.Zero)).ToList();
        var farAt = waves.farPlane.Transform.LocalPosition;
        var far = waves.farPlane.GetComponentsInChildren<MeshRenderer>().Select(part => part.Mesh!).ToList();
        // The far sea moves back under the boat as the view closes in.
        var placements = new[] { ("ahead", farAt), ("moved back", farAt - Vector3.Forward * WavesController.FarPlaneShift) };

        var uncovered = new List<string>();
        var cases = Views().SelectMany(view => placements.Select(place => (view, place)));
        foreach (var ((view, eye, lookAt, fieldOfView, aspect), (placement, at)) in cases)
        {
            var sea = near.Concat(far.SelectMany(part => Triangles(part, at))).ToList();
            var missed = RaysThrough(eye, lookAt, fieldOfView, aspect)
                .Where(ray => MathF.Asin(ray.Y) <= lowestRing && !MeetsWithin(sea, eye, ray, lookAt - eye, camera.FarClip))
                .ToList();
            if (missed.Count > 0)
                uncovered.Add($"{view}, the far sea {placement}: {missed.Count} rays, as {missed[0]}");
        }

        Assert.True(uncovered.Count == 0, string.Join("; ", uncovered));
    }

    /// <summary>
    /// The sky reads no normals, so each dome's corners serve every face round them, and its part above the sea is drawn from the
    /// same corners rather than from a copy of its own: the lowest quality's finely cut dome once held a corner for nearly every
    /// face, twice over.
    /// </summary>
    [Fact]
    public void EachDomeSharesItsCornersAmongItsFacesAndWithItsPartAboveTheSea()
    {
        var sky = SceneManager.Build(GameInitialisationManager.MainMenuScene)
            .Select(root => root.GetComponentInChildren<SkyCylinder>(true)).Single(found => found is not null)!;
        var whole = sky.GetComponent<MeshRenderer>()!.Mesh!;
        foreach (var (dome, part) in new[] { (whole, sky.AboveTheSea), (sky.Clouded, sky.CloudedAboveTheSea) })
        {
            Assert.Same(dome.Vertices, part.Vertices);
            Assert.True(dome.Triangles.Length >= 4 * dome.VertexCount, $"{dome.VertexCount} corners for {dome.Triangles.Length / 3} faces");
        }
    }

    private static IEnumerable<Vector3> RaysThrough(Vector3 eye, Vector3 lookAt, float fieldOfView, float aspect)
    {
        var forward = (lookAt - eye).Normalized;
        var right = Vector3.Cross(Vector3.Up, forward).Normalized;
        var up = Vector3.Cross(forward, right);
        var halfHeight = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        for (var cell = 0; cell < (Across + 1) * (Up + 1); cell++)
        {
            var (i, j) = Math.DivRem(cell, Up + 1);
            var (x, y) = ((2f * i / Across - 1) * halfHeight * aspect, (2f * j / Up - 1) * halfHeight);
            yield return (forward + right * x + up * y).Normalized;
        }
    }

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh, Vector3 at)
    {
        var (points, corners) = (mesh.Vertices, mesh.Triangles);
        for (var i = 0; i < corners.Length; i += 3)
            yield return (points[corners[i]] + at, points[corners[i + 1]] + at, points[corners[i + 2]] + at);
    }

    /// <summary>Whether the ray meets either face of any triangle nearer than the far clip, which is a depth along the view.</summary>
    private static bool MeetsWithin(
        List<(Vector3 A, Vector3 B, Vector3 C)> triangles, Vector3 eye, Vector3 ray, Vector3 view, float farClip)
    {
        var depthPerUnit = Vector3.Dot(ray, view.Normalized);
        foreach (var (a, b, c) in triangles)
        {
            var (edge1, edge2) = (b - a, c - a);
            var across = Vector3.Cross(ray, edge2);
            var determinant = Vector3.Dot(edge1, across);
            if (MathF.Abs(determinant) < 1e-9f)
                continue;
            var fromA = eye - a;
            var u = Vector3.Dot(fromA, across) / determinant;
            var along = Vector3.Cross(fromA, edge1);
            var v = Vector3.Dot(ray, along) / determinant;
            var distance = Vector3.Dot(edge2, along) / determinant;
            if (u >= 0 && v >= 0 && u + v <= 1 && distance > 0 && distance * depthPerUnit <= farClip)
                return true;
        }

        return false;
    }
}
