using Quillhaven.Kelpmoor.Platform.Drawing;

namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class SendingPointTests
{
    private const int Width = 200, Height = 100;

    /// <summary>
    /// Each call as the share of the screen that its box covers, seen straight on, and its triangles in thousands; and the call before
    /// which the pass is sent off.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.25f, 0.25f, 0.25f, 0.25f }, new[] { 20, 20, 5, 5 }, 2)]
    [InlineData(new[] { 0.1f, 0.1f, 0.6f, 0.2f }, new[] { 30, 10, 4, 2 }, 3)]
    [InlineData(new[] { 0.6f, 0.2f, 0.2f }, new[] { 1, 1, 50 }, 1)]
    [InlineData(new[] { 0.0f, 0.0f, 0.5f, 0.5f }, new[] { 40, 10, 0, 0 }, 3)]
    [InlineData(new[] { 0.25f, 0.25f, 0.25f, 0.25f }, new[] { 10, 10, 10, 10 }, -1)]
    [InlineData(new[] { 0.0f, 0.0f }, new[] { 30, 30 }, -1)]
    public void ALongPassIsSentOffOnceHalfItsPixelsAreDrawnAndAShortOneOnlyAtItsEnd(float[] shares, int[] thousands, int expected)
    {
        var pass = Pass();
        for (var i = 0; i < shares.Length; i++)
            AddBox(pass, Strip(shares[i]), 1000 * thousands[i]);

        Assert.Equal(expected, new SendingPoint().Of(pass));
    }

    [Fact]
    public void ADrawCoversTheBoxesOfAllItsCopiesAndADrawOfThePasssOwnGeometryTheBoxRoundItsCorners()
    {
        var pass = Pass();
        AddBox(pass, Strip(0.1f), 1000, copies: 5);
        pass.Geometry.Begin(new Material(Shader.Find("Unlit")));
        pass.Geometry.AddQuad(Corner(-1, -1), Corner(-1, 1), Corner(0.2f, 1), Corner(0.2f, 0.6f));

        var whole = Width * Height;
        Assert.Equal(0.5f * whole, ScreenCover.Of(pass, pass.Commands[0]), 0.5f);
        Assert.Equal(0.6f * whole, ScreenCover.Of(pass, pass.Commands[1]), 0.5f);

        static Vertex Corner(float x, float y) => new(new Vector3(x, y, 0.5f), Color.White, Vector2.Zero);
    }

    /// <summary>
    /// A box's corners in a view that looks along -z from the origin with a right angle across, at its nearest and farthest depth,
    /// and the share of the screen it may cover.
    /// </summary>
    [Theory]
    [InlineData(-4, -4, 4, 4, 4, 6, 1)]
    [InlineData(0, 0, 4, 4, 4, 5, 0.25f)]
    [InlineData(-1, -1, 8, 1, 1, 8, 0.125f * 0.125f)]
    [InlineData(-2, -2, -3, 2, 2, -1, 0)]
    [InlineData(-0.5f, -0.5f, -1, 0.5f, 0.5f, 4, 1)]
    [InlineData(3, 3, 1, 4, 4, 2, 0)]
    public void ABoxCoversTheScreenAsItsFarthestReachAcrossAtItsNearestDepth(
        float left, float bottom, float near, float right, float top, float far, float share)
    {
        var view = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 2, 1, 0.1f, 100);
        var box = Bounds.FromCorners(new Vector3(left, bottom, -far), new Vector3(right, top, -near));

        var pixels = ScreenCover.Of(view, DrawInstance.Identity.ToWorld, box, new Rect(0, 0, Width, Height));

        Assert.Equal(share * Width * Height, pixels, 0.5f);
    }

    private static RenderPass Pass()
    {
        var pass = new RenderPass();
        pass.Begin(new RenderTexture(Width, Height), Matrix4x4.Identity, CameraClear.Everything);
        return pass;
    }

    /// <summary>A box as wide as the screen and as tall as the share of it, from the bottom, in a view that is the identity.</summary>
    private static Bounds Strip(float share) => Bounds.FromCorners(new Vector3(-1, -1, 0.2f), new Vector3(1, -1 + 2 * share, 0.8f));

    private static void AddBox(RenderPass pass, Bounds box, int triangles, int copies = 1)
    {
        var mesh = new Mesh { Bounds = box };
        pass.Commands.Add(new DrawCommand
        {
            Mesh = mesh,
            IndexCount = 3 * (triangles / copies),
            FirstInstance = pass.Instances.Count,
            InstanceCount = copies,
        });
        for (var i = 0; i < copies; i++)
            pass.Instances.Add(DrawInstance.Identity);
    }
}
