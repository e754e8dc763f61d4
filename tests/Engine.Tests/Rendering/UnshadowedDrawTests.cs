namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

/// <summary>Ground in tiles round a crate that throws a shadow: only the tiles its shadow can reach need read the shadow map.</summary>
public sealed class UnshadowedDrawTests
{
    private const int Tiles = 4;
    private const float TileSize = 2;
    private const int Side = 96;

    /// <summary>
    /// A draw of a material that spares shadow reads goes without them where no caster's shadow reaches, or where it lies past the
    /// shadows' reach, and keeps them where one may, following the caster as it moves; a material that doesn't spare them always
    /// reads them. Under a cover every draw is drawn both ways, so that both programs are readied: one that doesn't spare them is
    /// drawn without them where no shadow is in reach of the whole view.
    /// </summary>
    [Fact]
    public void OnlyTheDrawsThatAShadowCanReachReadTheShadowMap()
    {
        using var host = new TestHost();
        var device = new MainPassWatcher();
        Graphics.Device = device;
        var cover = new BlackCover();
        try
        {
            SunlitView.Create();
            var (_, crate) = Ground();
            Tile("plain", new Material(Shader.Find("World")) { CastsShadows = false }, 3, 3);

            host.Step();
            var underTheCrate = device.Unshadowed("tile 1 1");
            var farCorner = device.Unshadowed("tile -3 -3");
            crate.Position = new Vector3(-3, 1, -3);
            host.Step();

            Assert.Equal([false], underTheCrate);
            Assert.Equal([true], farCorner);
            Assert.Equal([true], device.Unshadowed("tile 1 1"));
            Assert.Equal([false], device.Unshadowed("tile -3 -3"));
            Assert.Equal([false], device.Unshadowed("plain"));

            // Where the shadows reach short of the crate and its tiles, the one it shadows is spared for lying past them.
            QualitySettings.ShadowDistance = 3;
            host.Step();
            Assert.Equal([true], device.Unshadowed("tile -3 -3"));
            Assert.Equal([false], device.Unshadowed("plain"));
            QualitySettings.ShadowDistance = null;

            Graphics.AddOverlay(cover);
            Graphics.SetCovering(cover, isCovering: true);
            host.Step();
            Assert.Equal([false, true], device.Unshadowed("tile 1 1").Order());
            Assert.Equal([false, true], device.Unshadowed("plain").Order());
        }
        finally
        {
            QualitySettings.ShadowDistance = null;
            Graphics.SetCovering(cover, isCovering: false);
            Graphics.RemoveOverlay(cover);
            Graphics.Device = null;
        }
    }

    /// <summary>
    /// Under a cover a draw is readied in each look of its material only as it stands in or out of the shadows' reach: the copy drawn
    /// the other way, which readies the program it may come to, takes no look, as play gives a look to what lies near the crew.
    /// </summary>
    [Fact]
    public void ADrawsLooksAreReadiedOnlyAsItStandsToTheShadows()
    {
        using var host = new TestHost();
        var device = new MainPassWatcher();
        Graphics.Device = device;
        var cover = new BlackCover();
        var glows = new Dictionary<Material, Material>();
        Func<Material, Material?> glow = material => material.Shader.Name == "World" && !glows.ContainsValue(material)
            ? glows.TryGetValue(material, out var known) ? known : glows[material] = material.Copy()
            : null;
        MaterialLooks.Set("glow", glow);
        try
        {
            SunlitView.Create();
            Ground();
            Graphics.AddOverlay(cover);
            Graphics.SetCovering(cover, isCovering: true);
            for (var frame = 0; frame < 5; frame++)
                host.Step();

            Assert.Equal([false, true], device.Unshadowed("tile 1 1", glows.ContainsValue).Order());
            Assert.Equal([false], device.Unshadowed("tile 1 1", glows.ContainsValue, isLook: true));
            Assert.Equal([true], device.Unshadowed("tile -3 -3", glows.ContainsValue, isLook: true));
        }
        finally
        {
            MaterialLooks.Remove("glow", glow);
            Graphics.SetCovering(cover, isCovering: false);
            Graphics.RemoveOverlay(cover);
            Graphics.Device = null;
        }
    }

    /// <summary>
    /// At the lowest level, where what moves throws a blob and may be drawn in a view with no shadows at all, as a fight's draws its
    /// fighters, a puppet's body and the parts it holds are readied under a cover in the looks that such a view may show, the glow,
    /// both with and without shadows; a look that it may not, as the fade, and anything under a blob that is no puppet, as a bird or a
    /// boat, are readied in each look only as they stand to the shadows.
    /// </summary>
    [Fact]
    public void APuppetIsReadiedGlowingWithoutShadowsToo()
    {
        using var host = new TestHost();
        var device = new MainPassWatcher();
        Graphics.Device = device;
        var (cover, was) = (new BlackCover(), QualitySettings.Level);
        QualitySettings.Level = QualitySettings.LowestLevel;
        var (glows, fades) = (new Dictionary<Material, Material>(), new Dictionary<Material, Material>());
        Func<Material, Material?> glow = material => LookOf(material, glows, fades);
        Func<Material, Material?> fade = material => LookOf(material, fades, glows);
        MaterialLooks.Set("glow", glow, isShownUnshadowed: true);
        MaterialLooks.Set("fade", fade);
        try
        {
            SunlitView.Create();
            Ground();
            var fighter = SceneObject.Create("fighter").With(new BlobShadow());
            var joint = SceneObject.Create("joint", fighter.Transform).Transform;
            var body = new JointedMeshRenderer { Mesh = Named(Mesh.Plane(1), "body"), Material = new(Shader.Find("Skin")), Joints = [joint] };
            SceneObject.Create("body", fighter.Transform).With(body);
            SceneObject.Create("hat", joint).With(new MeshRenderer { Mesh = Named(Mesh.Plane(0.5f), "hat"), Material = new(Shader.Find("World")) });
            var bird = SceneObject.Create("bird").With(new BlobShadow(), new MeshRenderer { Mesh = Named(Mesh.Plane(0.5f), "bird"), Material = new(Shader.Find("World")) });
            bird.Transform.Position = new Vector3(-1, 0.5f, 0);
            Graphics.AddOverlay(cover);
            Graphics.SetCovering(cover, isCovering: true);
            for (var frame = 0; frame < 5; frame++)
                host.Step();

            foreach (var puppetPart in (string[])["body", "hat"])
            {
                Assert.Equal([false, true], device.Unshadowed(puppetPart, glows.ContainsValue, isLook: true).Order());
                Assert.Equal([false], device.Unshadowed(puppetPart, fades.ContainsValue, isLook: true));
            }

            Assert.Equal([false], device.Unshadowed("bird", glows.ContainsValue, isLook: true));
            Assert.Equal([false], device.Unshadowed("bird", fades.ContainsValue, isLook: true));
        }
        finally
        {
            MaterialLooks.Remove("glow", glow);
            MaterialLooks.Remove("fade", fade);
            QualitySettings.Level = was;
            Graphics.SetCovering(cover, isCovering: false);
            Graphics.RemoveOverlay(cover);
            Graphics.Device = null;
        }

        static Material? LookOf(Material material, Dictionary<Material, Material> looks, Dictionary<Material, Material> others) =>
            looks.ContainsValue(material) || others.ContainsValue(material) ? null
            : looks.TryGetValue(material, out var known) ? known : looks[material] = material.Copy();

        static Mesh Named(Mesh mesh, string name)
        {
            mesh.Name = name;
            return mesh;
        }
    }

    /// <summary>
    /// Areas of the map meet when they overlap or come within the margin of each other. A read past the map's edge reads the edge, so
    /// a caster at the edge may darken what lies beyond it, but one inside may not.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0.2f, 0.1f, 0.3f, 0f, true)]
    [InlineData(0.0f, 0.2f, 0.25f, 0.3f, 0f, false)]
    [InlineData(0.0f, 0.2f, 0.25f, 0.3f, 0.06f, true)]
    [InlineData(0.9f, 1.0f, 1.5f, 2.0f, 0f, true)]
    [InlineData(0.8f, 0.9f, 1.5f, 2.0f, 0f, false)]
    [InlineData(-3.0f, -2.0f, -1.5f, -1.2f, 0f, true)]
    public void AreasMeetWithinTheMapAndItsMargin(float casterFrom, float casterTo, float receiverFrom, float receiverTo, float margin, bool meet)
    {
        var caster = new ShadowArea(new Vector2(casterFrom, 0), new Vector2(casterTo, 0.1f));
        var receiver = new ShadowArea(new Vector2(receiverFrom, 0.05f), new Vector2(receiverTo, 0.5f));

        Assert.Equal(meet, caster.MayShadow(receiver, margin));
        Assert.Equal(meet, receiver.MayShadow(caster, margin));
        Assert.False(ShadowArea.Empty.MayShadow(receiver, margin: 10));
    }

    /// <summary>
    /// At the best quality's soft shadows and the lowest's hard ones, sparing the reads changes no pixel of the picture: whether the
    /// crate's shadow reaches the tiles, or the shadows reach short of them all, so that they are spared for lying past it.
    /// </summary>
    [SkippableTheory]
    [InlineData(0, null)]
    [InlineData(QualitySettings.LowestLevel, null)]
    [InlineData(0, 3f)]
    [InlineData(QualitySettings.LowestLevel, 3f)]
    public void SparingTheReadsLeavesThePictureAsItWas(int level, float? shadowDistance) => Darkroom.Run(() =>
    {
        var (was, wasDistance) = (QualitySettings.Level, QualitySettings.ShadowDistance);
        (QualitySettings.Level, QualitySettings.ShadowDistance) = (level, shadowDistance);
        try
        {
            var camera = SunlitView.Create();
            var (sparing, crate) = Ground();

            var spared = camera.Capture(Side, Side, samples: 1).Pixels.ToArray();
            sparing.SparesShadowReads = false;
            var read = camera.Capture(Side, Side, samples: 1).Pixels.ToArray();
            crate.SceneObject.GetComponent<MeshRenderer>()!.CastsShadows = false;
            var unshadowed = camera.Capture(Side, Side, samples: 1).Pixels.ToArray();

            Assert.Equal(read, spared);
            if (shadowDistance is null)
                Assert.NotEqual(unshadowed, read);
            else
                Assert.Equal(unshadowed, read);
        }
        finally
        {
            (QualitySettings.Level, QualitySettings.ShadowDistance) = (was, wasDistance);
        }
    });

    /// <summary>The tiles, named by their middles, all of one material that spares shadow reads, and the crate lifted over them.</summary>
    private static (Material Sparing, Transform Crate) Ground()
    {
        var sparing = new Material(Shader.Find("World")) { SparesShadowReads = true, CastsShadows = false };
        var middles = Enumerable.Range(0, Tiles).Select(i => (i - (Tiles - 1) / 2f) * TileSize).ToArray();
        foreach (var x in middles)
        {
            foreach (var z in middles)
                Tile($"tile {x} {z}", sparing, x, z);
        }

        var crate = SceneObject.Create("crate").With(new MeshRenderer { Mesh = Mesh.Plane(1), Material = new Material(Shader.Find("World")) });
        crate.Transform.Position = new Vector3(1, 1, 1);
        return (sparing, crate.Transform);
    }

    private static MeshRenderer Tile(string name, Material material, float x, float z)
    {
        var renderer = new MeshRenderer { Mesh = Mesh.Plane(TileSize, 2), Material = material };
        renderer.Mesh.Name = name;
        SceneObject.Create(name).With(renderer).Transform.Position = new Vector3(x, 0, z);
        return renderer;
    }

    /// <summary>Says, for the last main pass, whether each draw of a mesh of that name went without shadows.</summary>
    private sealed class MainPassWatcher : PassWatcher
    {
        private List<DrawCommand> _last = [];

        public bool[] Unshadowed(string mesh) => [.. _last.Where(command => command.Mesh?.Name == mesh).Select(command => command.Unshadowed)];

        /// <summary>The same for the draws in a look, or for those in none.</summary>
        public bool[] Unshadowed(string mesh, Func<Material, bool> isALook, bool isLook = false) =>
            [.. _last.Where(command => command.Mesh?.Name == mesh && isALook(command.Material) == isLook).Select(command => command.Unshadowed)];

        public override void Execute(RenderPass pass)
        {
            if (!pass.Target.IsShadowMap && pass.Commands.Any(command => command.Mesh is not null))
                _last = [.. pass.Commands];
        }
    }
}
