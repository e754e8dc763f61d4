namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class SmallTrianglesTests
{
    /// <summary>A plane's cells are cut corner to corner, so the longest edge of one is its diagonal.</summary>
    [Theory]
    [InlineData(1f, 1, true)]
    [InlineData(1.05f, 1, true)]
    [InlineData(1.1f, 1, false)]
    [InlineData(4f, 4, true)]
    [InlineData(4f, 2, false)]
    public void AMeshHasSmallTrianglesWhenNoEdgeIsLongerThanTheLimit(float size, int cells, bool isSmall) =>
        Assert.Equal(isSmall, Mesh.Plane(size, cells).HasSmallTriangles);

    [Fact]
    public void TheAnswerFollowsTheVerticesAndEverySubMesh()
    {
        var mesh = Mesh.Plane(2, 2);
        Assert.True(mesh.HasSmallTriangles);

        mesh.Vertices = Array.ConvertAll(mesh.Vertices, vertex => vertex * 2);
        Assert.False(mesh.HasSmallTriangles);

        mesh.Vertices = Mesh.Plane(2, 2).Vertices;
        mesh.SetTriangles([0, 2, 8], 1);
        Assert.False(mesh.HasSmallTriangles);

        mesh.SetTriangles([], 1);
        Assert.True(mesh.HasSmallTriangles);

        // Fewer vertices, before the indices that fit them are set, as a mesh that changes in play may be for a moment.
        mesh.Vertices = Mesh.Plane(1).Vertices;
        Assert.False(mesh.HasSmallTriangles);
    }
}
