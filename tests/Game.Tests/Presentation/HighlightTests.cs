/*
 * Tests the glow put on an object by swapping its renderers' materials for copies, and the return
 * of its own materials when it is let go. The table has a dish as a child, and switching the dish
 * on or off gives the object two shapes. Copies are kept after a glow ends, so the tests compare
 * references to tell a reused copy from a fresh one and a restored array from a new one.
 */
using Quillhaven.Kelpmoor.Game.Presentation.Highlights;

namespace Quillhaven.Kelpmoor.Game.Tests.Presentation;

public sealed class HighlightTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly InteractionHilightController glow;
    private readonly Material wood = new(Shader.Find("World")) { Name = "Wood" };
    private readonly Material china = new(Shader.Find("World")) { Name = "China" };

    public HighlightTests()
    {
        SceneObject.Create("Highlights").With(
            new InteractionHilightController { m_KelpmoorHilightShaders = [Shader.Find("World")] },
            new TransparentObjectManager { m_DepthWriteOnlyMaterial = new Material(Shader.Find("World")) });
        // The instance can be read only once the object above has been made; the step then gives
        // its components a frame before a test uses them.
        glow = InteractionHilightController.Instance;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    // A restaurant table is tapped again and again while its dishes are laid and cleared: each shape of it is copied once.
    [Fact]
    public void ATableWhoseDishesComeAndGoGlowsWithTheCopiesItHadAndAllocatesNothingOnceEachShapeIsSeen()
    {
        var (table, top, dish) = Table();
        Material?[] originalTop = top.Materials, originalDish = dish.Materials;

        var topCopy = Glow(table);
        var dishCopy = dish.Materials[0];
        Assert.NotSame(wood, topCopy);

        // With the dish off the table has another shape, yet its top must wear the same copy, and
        // the dish must be left with its own materials.
        dish.SceneObject.SetActive(false);
        Assert.Same(topCopy, Glow(table));
        Assert.Same(originalDish, dish.Materials);

        dish.SceneObject.SetActive(true);
        Assert.Same(topCopy, Glow(table));
        Assert.Same(dishCopy, dish.Materials[0]);
        Assert.Equal(1, topCopy.GetFloat("_HilightAmount"), 3);

        // Both shapes have glowed by now, so neither round may allocate. The span keeps the loop's
        // own two values from costing an array.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var laid in (ReadOnlySpan<bool>)[false, true])
        {
            dish.SceneObject.SetActive(laid);
            glow.HilightObject(table, removeOtherHilights: false);
            glow.ClearEffectForObject(table);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // No frame runs after the last clearing, so the original arrays must be back at once.
        Assert.Same(originalTop, top.Materials);
        Assert.Same(originalDish, dish.Materials);
    }

    [Fact]
    public void APartRepaintedSinceTakesAFreshCopyOfItsNewMaterial()
    {
        var (table, _, dish) = Table();
        Glow(table);
        // The dish is repainted while it is switched off, after its first copy was made. When it
        // returns, that copy is out of date and must not be used again.
        dish.SceneObject.SetActive(false);
        Glow(table);

        var painted = new Material(Shader.Find("World")) { Name = "Painted", Color = Color.Red };
        dish.Material = painted;
        dish.SceneObject.SetActive(true);
        glow.HilightObject(table, removeOtherHilights: false);

        var fresh = dish.Materials[0]!;
        Assert.NotSame(painted, fresh);
        Assert.Equal(("Hilight_Painted", Color.Red), (fresh.Name, fresh.Color));
        glow.ClearEffectForObject(table);
        // Clearing gives back the new paint, not the china that the dish wore at its first glow.
        Assert.Same(painted, dish.Material);
    }

    /// <summary>Glows the object fully, then lets it go, and gives the copy its top wore while it glowed.</summary>
    private Material Glow(SceneObject target)
    {
        glow.HilightObject(target, removeOtherHilights: false);
        // Long enough for the glow to reach its full amount of 1, which is checked before letting
        // go.
        host.Run(0.4f);
        var copy = target.GetComponent<MeshRenderer>()!.Materials[0]!;
        Assert.Equal(1, copy.GetFloat("_HilightAmount"), 3);
        glow.ClearEffectForObject(target);
        return copy;
    }

    private (SceneObject Table, MeshRenderer Top, MeshRenderer Dish) Table()
    {
        var top = new MeshRenderer { Mesh = Mesh.Quad(), Material = wood };
        var dish = new MeshRenderer { Mesh = Mesh.Quad(), Material = china };
        var table = SceneObject.Create("Table").With(top);
        // The dish hangs under the table, so a glow asked for on the table reaches it too.
        SceneObject.Create("Dish", table.Transform).With(dish);
        return (table, top, dish);
    }
}
