using Quillhaven.Kelpmoor.Platform.Drawing;

namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

// Draws that a view mixes near to far, and that differ only in a word their mesh calls for, share a program that each draw tells.
public partial class PictureTests
{
    /// <summary>
    /// A shader that takes a draw's own word per draw has one program with and without it; one that doesn't has two, though every
    /// shader's text names the joints' word where it says which shaders take it per draw.
    /// </summary>
    [SkippableTheory]
    [InlineData("Skin", "JOINTED", true)]
    [InlineData("World", "TINY_TRIANGLES", true)]
    [InlineData("Boat", "TINY_TRIANGLES", true)]
    [InlineData("World", "JOINTED", false)]
    [InlineData("ShadowCaster", "JOINTED", false)]
    [InlineData("ShoreFoam", "SMALL_TRIANGLES", false)]
    public void AWordTakenPerDrawLeavesOneProgram(string shader, string keyword, bool shares) => Darkroom.Run(() =>
    {
        var programs = ((GlDevice)Graphics.Device!).Programs;
        var words = default(KeywordSet).With("SHADOWS").With("SMALL_TRIANGLES").With("DETAIL_AT_CORNERS").With("COLOR_IN_LIGHT");

        var without = programs.Get(Shader.Find(shader), words.Without(keyword));
        var with = programs.Get(Shader.Find(shader), words.With(keyword));

        Assert.NotNull(without);
        Assert.Equal(shares, ReferenceEquals(without, with));
    });

    /// <summary>
    /// At the lowest level a mesh of tiny triangles takes the shadow at its corners and one of small triangles at its pixels, each as
    /// a program of its own would draw it, though one program draws both, one straight after the other with the same material: the
    /// picture is the same, pixel for pixel, as where the tiny one's program has its small faces compiled in. A shadow falls across both,
    /// whole and faded.
    /// </summary>
    [SkippableTheory]
    [InlineData("World", "DETAIL_AT_CORNERS COLOR_IN_LIGHT FACTORS_AT_CORNERS ONE_LEVEL")]
    [InlineData("World", "DETAIL_AT_CORNERS COLOR_IN_LIGHT ONE_LEVEL")]
    [InlineData("Boat", "DETAIL_AT_CORNERS COLOR_IN_LIGHT FACTORS_AT_CORNERS ONE_LEVEL")]
    public void TinyAndSmallTrianglesDrawnByOneProgramLookAsByTheirOwn(string shader, string keywords) => Darkroom.Run(() =>
    {
        var shared = new Material(Shader.Find(shader)) { Color = Color.Grey };
        foreach (var keyword in keywords.Split(' '))
            shared.EnableKeyword(keyword);
        var (tiny, small) = (Square(shared, 0, 0), Square(shared, 2, 0));
        (tiny.LocalScale, small.LocalScale) = (new Vector3(2, 4, 1), new Vector3(2, 4, 1));
        var tinyGround = tiny.SceneObject.RequireComponent<MeshRenderer>();
        (tinyGround.Mesh, small.SceneObject.RequireComponent<MeshRenderer>().Mesh) = (Grid(32), Grid(1));
        Square(new Material(Shader.Find("World")) { Color = Color.Grey }, -1, 0).Position = new Vector3(-1, 0, -2);
        SceneObject.Create("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(0, 45, 0);

        var own = shared.Copy();
        own.EnableKeyword("SMALL_FACES");
        try
        {
            // Whole, and fading near the end of the shadows' reach, 10 m from the camera.
            foreach (var reach in new float?[] { null, 10.6f })
            {
                QualitySettings.ShadowDistance = reach;
                tinyGround.Material = shared;
                var together = Photograph();
                tinyGround.Material = own;
                var apart = Photograph();

                foreach (var x in new[] { 0.8f, 1.2f })
                    Assert.True(At(together, x, 0).R < 0.98f * At(together, x, 1.5f).R, $"{At(together, x, 0)} in the shadow at {x}");
                Assert.Equal(apart.Pixels.ToArray(), together.Pixels.ToArray());
            }
        }
        finally
        {
            QualitySettings.ShadowDistance = null;
        }
    });

    /// <summary>
    /// Characters' parts that follow joints and those that stand as placed share a program: drawn one after the other with one
    /// material, each stands where it should, the jointed one at its joint rather than where its renderer is, and both look alike.
    /// </summary>
    [SkippableFact]
    public void AJointedDrawAndAPlainOneShareAProgramAndEachStandsWhereItShould() => Darkroom.Run(() =>
    {
        var skin = new Material(Shader.Find("Skin")) { Color = Color.Grey };
        Square(skin, -1, 0);
        var joint = SceneObject.Create("Joint").Transform;
        joint.Position = new Vector3(1, 0, 0);
        var puppet = new JointedMeshRenderer { Mesh = Mesh.Quad(), Material = skin, Joints = [joint] };
        SceneObject.Create("Puppet").With(puppet).Transform.Position = new Vector3(0, 1.2f, 0);
        Square(skin, -1, -1.2f);
        SceneObject.Create("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(30, 45, 0);

        var picture = Photograph();

        var (plain, jointed, below) = (At(picture, -1, 0), At(picture, 1, 0), At(picture, -1, -1.2f));
        Assert.True(plain.R > 0.2f, $"{plain}");
        Assert.Equal(Color.Black, At(picture, 0, 1.2f));
        const float Level = 1 / 255f;
        foreach (var other in new[] { jointed, below })
            Assert.True(MathF.Abs(plain.R - other.R) <= Level && MathF.Abs(plain.B - other.B) <= Level, $"{plain} and {other}");
    });
}
