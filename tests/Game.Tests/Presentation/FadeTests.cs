using Quillhaven.Kelpmoor.Game.Presentation.Highlights;

namespace Quillhaven.Kelpmoor.Game.Tests.Presentation;

public sealed class FadeTests : IDisposable
{
    private const float Alpha = 0.3f, Seconds = 0.3f;

    private readonly TestHost host = new();
    private readonly TransparentObjectManager fader;
    private readonly Material wood = new(Shader.Find("World")) { Name = "Wood" };

    public FadeTests()
    {
        var depthOnly = new Material(Shader.Find("World")) { Name = "DepthOnly" };
        SceneObject.Create("Highlights").With(
            new InteractionHilightController { m_KelpmoorHilightShaders = [Shader.Find("World")] },
            new TransparentObjectManager { m_DepthWriteOnlyMaterial = depthOnly, m_ShadersFadingInPlace = [Shader.Find("Flag")] });
        fader = TransparentObjectManager.Instance;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The fade played through twice under an island's cover leaves what a player sees as it was: a tree already faded stays faded, the
    /// stand-in is gone, and the next fade of a fresh object still takes its copy from those made ahead.
    /// </summary>
    [Fact]
    public void ARehearsedFadeLeavesNothingBehindAndTouchesNothingSeen()
    {
        var (tree, bark) = Tree();
        fader.MakeObjectTransparent(tree, Alpha, Seconds, removeOthers: false);
        var rehearsal = fader.RehearseFade();
        var frames = 0;
        while (rehearsal.MoveNext())
        {
            Assert.InRange(++frames, 1, 60);
            host.Step();
        }

        host.Run(Seconds + 0.1f);
        Assert.Equal(Alpha, bark.Materials[^1]!.GetFloat("_FadeAlpha"), 3);
        Assert.Equal(0, fader.Transform.Children.Length);
        Assert.InRange(frames, 8, 60);

        var (next, leaves) = Tree();
        fader.MakeObjectTransparent(next, Alpha, Seconds, removeOthers: false);
        host.Run(Seconds + 0.1f);
        Assert.Equal(Alpha, leaves.Materials[^1]!.GetFloat("_FadeAlpha"), 3);
    }

    [Fact]
    public void AFadeComesBackSolidAndUsesItsCopiesAgainOnTheSameObject()
    {
        var (tree, bark) = Tree();
        Material?[] original = bark.Materials;

        fader.MakeObjectTransparent(tree, Alpha, Seconds, removeOthers: false);
        host.Run(Seconds + 0.1f);
        var copy = bark.Materials[^1]!;
        Assert.NotSame(wood, copy);
        Assert.Equal(Alpha, copy.GetFloat("_FadeAlpha"), 3);

        fader.RemoveTransparencyEffect(tree, delay: 0);
        host.Run(Seconds + 0.1f);
        Assert.Same(original, bark.Materials);

        fader.MakeObjectTransparent(tree, 0, Seconds, removeOthers: false);
        Assert.Same(copy, bark.Materials[^1]);
        Assert.Equal(1, copy.GetFloat("_FadeAlpha"), 3);
        host.Run(Seconds + 0.1f);
        Assert.Equal(0, copy.GetFloat("_FadeAlpha"), 3);
    }

    [Fact]
    public void AnObjectWhoseMaterialsChangedGetsFreshCopies()
    {
        var (tree, bark) = Tree();
        fader.MakeObjectTransparent(tree, Alpha, Seconds, removeOthers: false);
        fader.RemoveTransparencyEffect(tree, delay: 0);
        host.Run(Seconds + 0.1f);

        var painted = new Material(Shader.Find("World")) { Name = "Painted", Color = Color.Red };
        bark.Material = painted;
        fader.MakeObjectTransparent(tree, Alpha, Seconds, removeOthers: false);

        // The copies let go may be made again into copies of the new materials, so what counts is what the copy now holds.
        var fresh = bark.Materials[^1]!;
        Assert.NotSame(painted, fresh);
        Assert.Equal(("Transparent_Painted", Color.Red), (fresh.Name, fresh.Color));
    }

    [Fact]
    public void ADelayedFadeOutLetsTheFadeInRunOnThenGoesBackFromWhereItStands()
    {
        var (tree, bark) = Tree();
        Material?[] original = bark.Materials;
        fader.MakeObjectTransparent(tree, Alpha, Seconds, removeOthers: false);
        fader.RemoveTransparencyEffect(tree, delay: 1);

        host.Run(Seconds + 0.1f);
        Assert.Equal(Alpha, bark.Materials[^1]!.GetFloat("_FadeAlpha"), 3);
        host.Run(0.5f);
        Assert.NotSame(original, bark.Materials);
        host.Run(0.2f + Seconds + 0.1f);
        Assert.Same(original, bark.Materials);
    }

    /// <summary>
    /// Behind a cover the fader keeps spare copies and records, made from what the camera draws there, so that an object's first
    /// fade in play makes nothing, and the object still comes back to its own materials.
    /// </summary>
    [Fact]
    public void BehindACoverTheFaderKeepsSparesSoThatAnObjectsFirstFadeInPlayMakesNothing()
    {
        var (first, _) = Tree();
        var (next, _) = Tree();
        var (second, bark) = Tree();
        first.Transform.Position = next.Transform.Position = second.Transform.Position = new Vector3(0, 0, 5);
        SceneObject.Create("Camera").AddComponent<Camera>();
        var cover = new object();
        Graphics.SetCovering(cover, true);
        try
        {
            for (var frame = 0; frame < 5; frame++)
                host.Step();
        }
        finally
        {
            Graphics.SetCovering(cover, false);
        }

        // The first fades of all make what the process makes once.
        fader.MakeObjectTransparent(first, Alpha, Seconds, removeOthers: false);
        fader.MakeObjectTransparent(next, Alpha, Seconds, removeOthers: false);
        Material?[] original = bark.Materials;
        var before = GC.GetAllocatedBytesForCurrentThread();
        fader.MakeObjectTransparent(second, Alpha, Seconds, removeOthers: false);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        host.Run(Seconds + 0.1f);
        var copy = bark.Materials[^1]!;
        var (name, alpha) = (copy.Name, copy.GetFloat("_FadeAlpha"));
        fader.RemoveTransparencyEffect(second, delay: 0);
        host.Run(Seconds + 0.1f);

        Assert.Equal(0, made);
        Assert.Equal("Transparent_Wood", name);
        Assert.Equal(Alpha, alpha, 3);
        Assert.Same(original, bark.Materials);
    }

    /// <summary>
    /// Bunting fades as it is drawn, by the same program: its copy keeps the original's keywords, blending and queue, has no depth
    /// pass drawn under it, and goes all the way, since cut-out cloth a little drawn up would still cross a face; then it comes back.
    /// </summary>
    [Fact]
    public void BuntingFadesInPlaceAllTheWayWithNoPassUnderIt()
    {
        var cloth = new Material(Shader.Find("Flag")) { Name = "Bunting" };
        var flags = new MeshRenderer { Mesh = Mesh.Quad(), Material = cloth };
        var line = SceneObject.Create("FlagSection").With(flags);
        Material?[] original = flags.Materials;

        fader.MakeObjectTransparent(line, Alpha, Seconds, removeOthers: false);
        host.Run(Seconds + 0.1f);
        var copy = Assert.Single(flags.Materials)!;
        Assert.NotSame(cloth, copy);
        Assert.Equal((cloth.Shader, cloth.Keywords, cloth.Blend, cloth.DepthWrite, cloth.RenderQueue),
            (copy.Shader, copy.Keywords, copy.Blend, copy.DepthWrite, copy.RenderQueue));
        Assert.Equal(0, copy.GetFloat("_FadeAlpha"), 3);

        fader.RemoveTransparencyEffect(line, delay: 0);
        host.Run(Seconds + 0.1f);
        Assert.Same(original, flags.Materials);
    }

    private (SceneObject Tree, MeshRenderer Bark) Tree()
    {
        var bark = new MeshRenderer { Mesh = Mesh.Quad(), Material = wood };
        return (SceneObject.Create("Tree").With(bark), bark);
    }
}
