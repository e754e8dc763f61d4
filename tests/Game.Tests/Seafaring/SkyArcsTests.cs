using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

/// <summary>
/// At the lowest quality the sky draws only the arc of its dome that a view takes in. Rays are cast through each view, edges and
/// corners included, and each one that meets the whole dome must meet the arc picked for it.
/// </summary>
public sealed class SkyArcsTests : IDisposable
{
    private const int Across = 24, Up = 16;

    private readonly TestHost _host = new();

    public SkyArcsTests() => GameSetup.RegisterResources();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Turn round and down in degrees, the field of view, the share of the screen's width, the dome's own turn, and the most of the
    /// dome's triangles that its arc may hold there.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float> Views() => new()
    {
        { "under sail", 0, 11, 45, 1, 0, 0.3f },
        { "under sail, turned past the dome's first side", 355, 11, 45, 1, 0, 0.3f },
        { "under sail, in portrait", 130, 22, 56, 0.32f, 0, 0.3f },
        { "pulled back and widened", 250, 30, 70, 1, 0, 0.5f },
        { "on an island, looking steeply down", 40, 60, 30, 1, 0, 0.5f },
        { "across the horizon of a turned dome", 200, 5, 45, 1, 75, 0.5f },
        { "up at the top of the dome", 90, -80, 45, 1, 0, 1 },
        { "down at the bottom of the dome", 10, 88, 45, 1, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void EveryRayThatMeetsTheDomeMeetsItsArc(
        string view, float heading, float down, float fieldOfView, float width, float domeTurn, float most)
    {
        var sky = SceneManager.Build(GameInitialisationManager.MainMenuScene)
            .Select(root => root.GetComponentInChildren<SkyCylinder>(true)).Single(found => found is not null)!;
        var camera = SceneObject.Create("Camera").AddComponent(new Camera { FieldOfView = fieldOfView, Viewport = new(0, 0, width, 1) });
        camera.Transform.Rotation = Quaternion.Euler(down, heading, 0);
        var dome = Quaternion.Euler(0, domeTurn, 0);

        foreach (var (whole, arcs) in new[] { (sky.Clouded, sky.CloudedArcs), (sky.CloudedAboveTheSea, sky.CloudedArcsAboveTheSea) })
        {
            var arc = SkyCylinder.ArcHolding(camera, dome, arcs.Length / SkyCylinder.ArcTops.Count * SkyCylinder.ArcStep);
            if (arc is null)
            {
                // Only a view that takes in a pole, or much of the round, may have to draw the whole dome.
                Assert.True(MathF.Abs(down) > 45 || fieldOfView * width > 60, $"{view}: no arc holds the view");
                continue;
            }

            var (wholeFaces, arcFaces) = (Triangles(whole), Triangles(arcs[arc.Value]));
            Assert.True(arcFaces.Count <= most * wholeFaces.Count, $"{view}: the arc has {arcFaces.Count} of {wholeFaces.Count} triangles");
            var missed = RaysThrough(camera).Select(ray => dome.Inverted * ray)
                .Where(ray => Meets(wholeFaces, ray) && !Meets(arcFaces, ray)).ToList();
            Assert.True(missed.Count == 0, $"{view}: {missed.Count} rays miss arc {arc}, as {missed.FirstOrDefault()}");
        }
    }

    private static IEnumerable<Vector3> RaysThrough(Camera camera)
    {
        for (var cell = 0; cell < (Across + 1) * (Up + 1); cell++)
        {
            var (i, j) = Math.DivRem(cell, Up + 1);
            yield return camera.ViewportPointToRay(new Vector2((float)i / Across, (float)j / Up)).Direction;
        }
    }

    private static List<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh) => [.. MeshRays.Triangles(mesh, Vector3.Zero)];

    /// <summary>Whether a ray from the dome's middle meets either face of any of the triangles.</summary>
    private static bool Meets(List<(Vector3 A, Vector3 B, Vector3 C)> triangles, Vector3 ray) =>
        triangles.Exists(triangle => MeshRays.Distance(Vector3.Zero, ray, triangle, slack: 1e-5f) is not null);
}
