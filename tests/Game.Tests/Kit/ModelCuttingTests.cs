using Quillhaven.Kelpmoor.Templates.Kit;
using Quillhaven.Kelpmoor.Templates.Kit.Modelling;

namespace Quillhaven.Kelpmoor.Game.Tests.Kit;

public sealed class ModelCuttingTests
{
    private const float Longest = 1.5f;

    /// <summary>A long box, bevelled and not, whose colour runs from end to end.</summary>
    public static TheoryData<float> Bevels => [0, 0.1f];

    [Theory]
    [MemberData(nameof(Bevels))]
    public void ACutBoxHasOnlyShortEdgesAndStaysClosed(float bevel)
    {
        var box = Shape.Box(4, 1, 2.6f, bevel).Paint(Gradient);

        var cut = box.Cut(Longest);

        Assert.True(cut.Faces.Count > box.Faces.Count);
        Assert.All(cut.Faces, face => Assert.All(Edges(face), edge => Assert.True(Vector3.Distance(edge.From, edge.To) <= Longest)));
        Assert.True(cut.ToMesh().HasSmallTriangles);
        Assert.Equal(box.Bounds, cut.Bounds);
        Assert.Equal(Area(box), Area(cut), 3);

        // Closed: each edge is met once each way, so no new corner sits on another face's edge and leaves a crack.
        var edges = cut.Faces.SelectMany(Edges).Select(edge => (Key(edge.From), Key(edge.To))).ToList();
        Assert.All(edges, edge => Assert.Single(edges, other => other == (edge.Item2, edge.Item1)));

        // Each corner keeps the colour that the face had there.
        Assert.All(cut.Faces.SelectMany(face => new[] { face.A, face.B, face.C }), corner =>
            Assert.Equal(Gradient(corner.Position).R, corner.Color.R, 4));
    }

    [Fact]
    public void AModelWithShortEdgesIsLeftAsItIs()
    {
        var box = Shape.Box(1, 1, 1).Paint(Gradient);

        Assert.Equal(box.Faces, box.Cut(Longest).Faces);
    }

    private static Color Gradient(Vector3 point) => Color.Lerp(Palette.Coral, Palette.Teal, point.X / 4 + 0.5f);

    private static (Vector3 From, Vector3 To)[] Edges(Face face) =>
        [(face.A.Position, face.B.Position), (face.B.Position, face.C.Position), (face.C.Position, face.A.Position)];

    private static Vector3 Key(Vector3 point) => Vector3.Round(point * 10_000);

    private static float Area(Model model) => model.Faces.Sum(face => face.AreaNormal.Length() / 2);
}
