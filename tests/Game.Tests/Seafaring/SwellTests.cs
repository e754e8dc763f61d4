using Quillhaven.Kelpmoor.Engine.Tests.Rendering;

namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

/// <summary>Whatever floats reads the swell's height on the CPU; the water is lifted by its shader. The two must agree.</summary>
public sealed class SwellTests
{
    private const int Side = 160;
    private const float View = 10, CurtainDrop = 6, CurtainZ = 4;
    private static readonly Vector2 MapOffset = new(37, -12);

    /// <summary>Short waves, so that a view ten units wide holds crests and troughs of each.</summary>
    private static Swell ShortSwell() =>
        new(new WavesController.Wave(0.7f, 1.6f, 1.5f, new(1, 0)), new(1.3f, 0.8f, 0.5f, new(-0.6f, 0.8f)), new(2.1f, 0.4f, 3, new(-0.75f, 0.25f)));

    [SkippableTheory]
    [InlineData(0, 1)]
    [InlineData(1.7f, 1)]
    [InlineData(93.25f, 0.55f)]
    public void TheWaterIsDrawnWhereWhatFloatsOnItRests(float time, float amplitude) => Darkroom.Run(() =>
    {
        var swell = ShortSwell();
        (swell.Time, swell.Amplitude) = (time, amplitude);
        swell.Publish(MapOffset);

        var picture = PhotographCurtain();

        const float pixel = View / Side;
        for (var column = 4; column < Side; column += 8)
        {
            var x = (column + 0.5f) * pixel - View / 2;
            var expected = swell.Height(new Vector2(x, CurtainZ) + MapOffset);
            Assert.InRange(TopOfWater(picture, column) - expected, -2 * pixel, 2 * pixel);
        }
    });

    [Fact]
    public void MoreWavesThanTheShaderSumsAreRefused() =>
        Assert.Throws<ArgumentException>(() => new Swell([.. Enumerable.Repeat(new WavesController.Wave(1, 1, 1, Vector2.UnitX), 4)]));

    /// <summary>A wall of water hanging from the sea's rest at z = <see cref="CurtainZ"/>: the swell lifts its top edge.</summary>
    private static Texture PhotographCurtain()
    {
        var water = new Material(Shader.Find("Ocean")) { Cull = CullMode.Off };
        water.EnableKeyword("WAVES");
        var curtain = SceneObject.Create("Curtain").With(new MeshRenderer { Mesh = Mesh.Plane(1, Side), Material = water }).Transform;
        (curtain.Position, curtain.EulerAngles) = (new Vector3(0, -CurtainDrop / 2, CurtainZ), new Vector3(90, 0, 0));
        curtain.LocalScale = new Vector3(View, 1, CurtainDrop);

        var camera = SceneObject.Create("Camera").AddComponent(new Camera { Orthographic = true, OrthographicSize = View / 2 });
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera.Capture(Side, Side, samples: 1);
    }

    private static float TopOfWater(Texture picture, int column)
    {
        var row = Side - 1;
        while (row > 0 && picture.GetPixel(column, row) == Color.Black)
            row--;
        return (row + 1) * View / Side - View / 2;
    }
}
