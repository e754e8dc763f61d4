namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

/// <summary>
/// The device hands the driver only the state that changes, from what it knows it set. Where something else changed the context
/// behind it, a draw must still be drawn as asked: here a scissored draw after the scissor test was turned off by a copy between
/// targets, which would otherwise spill over the whole target.
/// </summary>
public class KnownStateTests
{
    private const int Side = 32;

    private static readonly Rect LeftHalf = new(0, 0, Side / 2, Side);

    public static TheoryData<string> WaysOfTurningTheScissorOff => ["a target read as a texture mid-pass", "a pass that starts from another's depth", "a picture read between passes"];

    [SkippableTheory]
    [MemberData(nameof(WaysOfTurningTheScissorOff))]
    public void AScissoredDrawStaysInsideItsRectangle(string way) => Darkroom.Run(() =>
    {
        var device = Graphics.Device!;
        var target = new RenderTexture(Side, Side) { Samples = 4 };
        switch (way)
        {
            case "a target read as a texture mid-pass":
                var green = new RenderTexture(Side, Side) { Samples = 4 };
                device.Execute(Pass(green, CameraClear.Everything, Color.Green));
                device.Execute(Pass(target, CameraClear.Everything, Color.Black, (Unlit(), null), (Unlit(), green)));
                break;
            case "a pass that starts from another's depth":
                var before = new RenderTexture(Side, Side) { Samples = 4 };
                device.Execute(Pass(before, CameraClear.Everything, Color.Black, (Unlit(), null)));
                device.Execute(Pass(target, CameraClear.Everything, Color.Black));
                var after = Pass(target, CameraClear.Nothing, default, (Unlit(), null));
                after.DepthSource = before;
                device.Execute(after);
                break;
            case "a picture read between passes":
                device.Execute(Pass(target, CameraClear.Everything, Color.Black, (Unlit(), null)));
                target.ReadPixels();
                device.Execute(Pass(target, CameraClear.Nothing, default, (Unlit(), null)));
                break;
        }

        var picture = target.ReadPixels();

        Assert.Equal([Color.Black, Color.Black], [picture.GetPixel(Side * 3 / 4, Side / 4), picture.GetPixel(Side * 3 / 4, Side * 3 / 4)]);
        Assert.NotEqual(Color.Black, picture.GetPixel(Side / 4, Side / 2));
    });

    /// <summary>
    /// A program's uniforms take their values again only where the material or the pass differs from the last they took them from:
    /// a material drawn again in a later pass, through another view, takes that pass's view; two materials in turn in one pass each
    /// take their own colour.
    /// </summary>
    [SkippableFact]
    public void EachDrawTakesTheValuesOfItsOwnMaterialAndPass() => Darkroom.Run(() =>
    {
        var (red, blue) = (Unlit(), Unlit());
        (red.Color, blue.Color) = (Color.Red, Color.Blue);
        var (whole, middle) = (new RenderTexture(Side, Side), new RenderTexture(Side, Side));

        Graphics.Device!.Execute(Pass(whole, CameraClear.Everything, Color.Black, (red, null), (blue, null)));
        Graphics.Device.Execute(Pass(middle, CameraClear.Everything, Color.Black, Matrix4x4.CreateScale(0.5f), scissor: null, (blue, null)));

        var (first, second) = (whole.ReadPixels(), middle.ReadPixels());
        Assert.Equal([Color.Blue, Color.Black, Color.Blue], [first.GetPixel(Side / 4, Side / 2), second.GetPixel(1, 1), second.GetPixel(Side / 2, Side / 2)]);
    });

    /// <summary>A pass over the whole target, each quad over all of it too and scissored to its left half.</summary>
    private static RenderPass Pass(RenderTexture target, CameraClear clear, Color color, params (Material Material, Texture? Texture)[] quads) =>
        Pass(target, clear, color, Matrix4x4.Identity, LeftHalf, quads);

    private static RenderPass Pass(
        RenderTexture target, CameraClear clear, Color color, Matrix4x4 view, Rect? scissor, params (Material Material, Texture? Texture)[] quads)
    {
        var pass = new RenderPass();
        pass.Begin(target, view, clear, color);
        var white = new Color32(255, 255, 255, 255);
        foreach (var (material, texture) in quads)
        {
            pass.Geometry.Begin(material, texture, scissor);
            pass.Geometry.AddQuad(
                new(new Vector3(-1, -1, 0), white, new Vector2(0, 0)), new(new Vector3(-1, 1, 0), white, new Vector2(0, 1)),
                new(new Vector3(1, 1, 0), white, new Vector2(1, 1)), new(new Vector3(1, -1, 0), white, new Vector2(1, 0)));
        }

        return pass;
    }

    /// <summary>A material of its own, so that each quad binds again.</summary>
    private static Material Unlit() => new(Shader.Find("Unlit")) { Cull = CullMode.Off };
}
