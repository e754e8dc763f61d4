namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class CoveredViewTests
{
    /// <summary>
    /// Under a screen that covers everything, the screen's cameras only ready their calls; a camera's own picture is whole. Two covers
    /// may overlap, and the views stay covered until the last of them goes.
    /// </summary>
    [Fact]
    public void ACoveredScreenDrawsOneTriangleOfEachCallUntilTheLastCoverGoes()
    {
        using var host = new TestHost();
        var grid = new MeshRenderer { Mesh = Mesh.Plane(4, cells: 8), Material = new Material(Shader.Find("Unlit")) };
        SceneObject.Create("Grid").With(grid).Transform.Position = new Vector3(0, 0, 5);
        SceneObject.Create("Screen camera").AddComponent<Camera>();
        SceneObject.Create("Picture camera").AddComponent(new Camera { Target = new RenderTexture(32, 32), Depth = -1 });
        var (title, card) = (new object(), new object());
        (int, int) Drawn()
        {
            host.Step();
            return (Graphics.Statistics.DrawCalls, Graphics.Statistics.Triangles);
        }

        try
        {
            var whole = Drawn();
            Graphics.SetCovering(title, true);
            Graphics.SetCovering(card, true);
            var covered = Drawn();
            Graphics.SetCovering(title, false);
            var underTheCard = Drawn();
            Graphics.SetCovering(card, false);

            Assert.Equal((2, 2 * 128), whole);
            // The screen's camera readies, with a point, the state it lays depth in where an interface hides it.
            Assert.Equal((3, 128 + 1 + 1), covered);
            Assert.Equal(covered, underTheCard);
            Assert.Equal(whole, Drawn());
        }
        finally
        {
            Graphics.SetCovering(title, false);
            Graphics.SetCovering(card, false);
        }
    }

    /// <summary>
    /// Under a cover, a screen's camera that clears only depth is readied twice, with the point laid where something hides it and
    /// without, as it draws when nothing does: a device may test depth otherwise in each. A camera that clears everything is readied
    /// once, and one that shows is drawn once, with no such point.
    /// </summary>
    [Theory]
    [InlineData(CameraClear.Depth, new[] { true, false })]
    [InlineData(CameraClear.Everything, new[] { true })]
    public void ACoveredViewThatClearsOnlyDepthIsAlsoReadiedWithNothingLaidWhereItIsHidden(CameraClear clear, bool[] hidingInTurn)
    {
        using var host = new TestHost();
        var device = new HiderWatcher();
        Graphics.Device = device;
        var grid = new MeshRenderer { Mesh = Mesh.Plane(4, cells: 2), Material = new Material(Shader.Find("Unlit")) };
        SceneObject.Create("Grid").With(grid).Transform.Position = new Vector3(0, 0, 5);
        SceneObject.Create("Screen camera").AddComponent(new Camera { Clear = clear });
        var cover = new object();
        try
        {
            Graphics.SetCovering(cover, true);
            host.Step();
            var covered = device.Take();
            Graphics.SetCovering(cover, false);
            host.Step();

            Assert.Equal(hidingInTurn, covered);
            Assert.Equal([false], device.Take());
        }
        finally
        {
            Graphics.SetCovering(cover, false);
            Graphics.Device = null;
        }
    }

    /// <summary>A held frame leaves out the cameras that draw to the screen, and only that frame; a camera's own picture is still drawn.</summary>
    [Fact]
    public void AHeldFrameLeavesOutTheScreensCamerasForThatFrameAlone()
    {
        using var host = new TestHost();
        var grid = new MeshRenderer { Mesh = Mesh.Plane(4, cells: 8), Material = new Material(Shader.Find("Unlit")) };
        SceneObject.Create("Grid").With(grid).Transform.Position = new Vector3(0, 0, 5);
        SceneObject.Create("Screen camera").AddComponent<Camera>();
        SceneObject.Create("Picture camera").AddComponent(new Camera { Target = new RenderTexture(32, 32), Depth = -1 });

        Graphics.HoldViewsThisFrame();
        host.Step();
        var held = Graphics.Statistics.DrawCalls;
        host.Step();

        Assert.Equal((1, 2), (held, Graphics.Statistics.DrawCalls));
    }

    /// <summary>
    /// Under a cover, each call of the screen's camera is drawn once more in each look that play may give its material, from the
    /// third covered frame after the one that first drew it, which readies its own programs; a material without looks, a camera's
    /// own picture and every frame that shows are drawn as they are.
    /// </summary>
    [Fact]
    public void ACoveredCallIsDrawnInEachLookOfItsMaterialAFewCoveredFramesAfterItsFirst()
    {
        using var host = new TestHost();
        var world = Shader.Find("World");
        foreach (var (x, shader) in new[] { (-2f, world), (2f, Shader.Find("Unlit")) })
        {
            var tile = new MeshRenderer { Mesh = Mesh.Plane(2), Material = new Material(shader) };
            SceneObject.Create("Tile").With(tile).Transform.Position = new Vector3(x, 0, 5);
        }

        SceneObject.Create("Screen camera").AddComponent<Camera>();
        SceneObject.Create("Picture camera").AddComponent(new Camera { Target = new RenderTexture(32, 32), Depth = -1 });
        Func<Material, Material?> glow = material => material.Shader == world ? material.Copy() : null;
        Func<Material, Material?> fade = material => material.Shader == world ? Material.Blended(world) : null;
        var cover = new object();
        int Drawn()
        {
            host.Step();
            return Graphics.Statistics.DrawCalls;
        }

        MaterialLooks.Set("glow", glow);
        MaterialLooks.Set("fade", fade);
        try
        {
            var whole = Drawn();
            Graphics.SetCovering(cover, true);
            int[] covered = [Drawn(), Drawn(), Drawn(), Drawn(), Drawn()];
            Graphics.SetCovering(cover, false);

            Assert.Equal(4, whole);
            // Each covered frame has one call more, the point that readies how the screen's camera lays depth where it is hidden.
            Assert.Equal([4 + 1, 4 + 1, 4 + 1, 4 + 1 + 2, 4 + 1 + 2], covered);
            Assert.Equal(whole, Drawn());
        }
        finally
        {
            Graphics.SetCovering(cover, false);
            MaterialLooks.Remove("glow", glow);
            MaterialLooks.Remove("fade", fade);
        }
    }

    /// <summary>Says of each pass that draws the grid whether it also lays depth where the view is hidden.</summary>
    private sealed class HiderWatcher : PassWatcher
    {
        private readonly List<bool> _passes = [];

        public List<bool> Take()
        {
            var passes = _passes.ToList();
            _passes.Clear();
            return passes;
        }

        public override void Execute(RenderPass pass)
        {
            if (pass.Commands.Any(command => command.Mesh is not null))
                _passes.Add(pass.Commands.Any(command => command.Mesh is null && !command.Material.ColorWrite));
        }
    }
}
