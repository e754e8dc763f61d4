using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Characters;

/// <summary>
/// A character's corners pass their uv on as one number, the outfit's column in its whole part and the height in what is left: so
/// each triangle of a part drawn in clothes wears one column at all three corners, at a height within two units of nought.
/// </summary>
public sealed class ClothColumnTests : IDisposable
{
    private const float HeightReach = 2;

    private readonly LoaderHost _host = new();

    public ClothColumnTests() => GameSetup.RegisterResources();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Bodies/")]
    [InlineData("Heads/")]
    [InlineData("Characters/")]
    public void EachTriangleWearsOneColumnAtAHeightWithinReach(string folder)
    {
        var meshes = Resources.PathsOf<SceneObject>().Where(path => path.Contains(folder, StringComparison.Ordinal)).Select(Resources.Load<SceneObject>)
            .SelectMany(template => template.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            .Where(renderer => renderer.Material?.Shader.Name == "Skin" && renderer.Mesh is not null)
            .Select(renderer => renderer.Mesh!).Distinct().ToList();

        Assert.NotEmpty(meshes);
        foreach (var mesh in meshes)
        {
            for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            {
                var corners = mesh.GetTriangles(subMesh);
                for (var i = 0; i < corners.Length; i += 3)
                {
                    var (a, b, c) = (mesh.Uv[corners[i]], mesh.Uv[corners[i + 1]], mesh.Uv[corners[i + 2]]);
                    Assert.True(a.X == b.X && b.X == c.X, $"{mesh.Name}: a triangle wears the columns at u {a.X}, {b.X} and {c.X}");
                    Assert.All([a.Y, b.Y, c.Y], v => Assert.InRange(v, -HeightReach, HeightReach));
                }
            }
        }
    }
}
