/*
 * Checks that copying one material into another that is already in use leaves it equal to a new
 * copy of the same source, by comparing texts built from their state.
 */
namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class MaterialCopyTests
{
    [Fact]
    public void AMaterialCopiedIntoInPlaceHoldsWhatANewCopyHoldsAndSharesNothing()
    {
        var glass = Material.Blended(Shader.Find("World"), BlendMode.Additive);
        (glass.Name, glass.Color, glass.MainTexture, glass.Stencil) = ("glass", Color.Red, Texture.White, new StencilState(CompareFunction.Equal, 2));
        glass.Values.Matrices["_Wobble"] = Matrix4x4.CreateScale(2);
        glass.EnableKeyword("_HILIGHT");
        var reused = new Material(Shader.Find("Unlit")) { Name = "old", Color = Color.Blue, DepthTest = CompareFunction.Always };
        // A value the source never sets, so a copy that only added to the old values would leave
        // it behind.
        reused.Values.Set("_Left", 3f);

        reused.CopyFrom(glass);

        var fresh = glass.Copy();
        Assert.Equal(Described(fresh), Described(reused));
        glass.Color = Color.Green;
        // If reused held this same table, it would lose _Wobble here and no longer match a fresh
        // copy with its own.
        glass.Values.Matrices.Clear();
        Assert.Equal(Described(fresh), Described(reused));
    }

    /// <summary>
    /// Sorting by key makes equal tables give equal text, whatever order they were filled in.
    /// </summary>
    private static string Described(Material material) => string.Join(
        "; ", material.Shader, material.Name, material.Keywords.Contains("_HILIGHT"), material.RenderQueue, material.Blend, material.Cull,
        material.DepthTest, material.DepthWrite, material.ColorWrite, material.Stencil, material.CastsShadows,
        string.Join(",", material.Values.Vectors.OrderBy(pair => pair.Key)), string.Join(",", material.Values.Matrices.OrderBy(pair => pair.Key)),
        string.Join(",", material.Values.Textures.OrderBy(pair => pair.Key)));
}
