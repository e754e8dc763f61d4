/*
 * Tests the outline drawn round an accessory's picture, and the choice of icon for an item in the
 * bag. The outline tests paint a few pixels, call IconOutline.Apply, which changes the texture in
 * place, and read single pixels back.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.UI;

public sealed class AccessoryIconTests
{
    private static readonly Color Ink = Color.Hex(0x47302A);

    [Fact]
    public void TheLineRingsThePictureOutsideItsEdgeAndLeavesTheRestAlone()
    {
        const int Size = 16, Middle = 8;
        var picture = new Texture(Size, Size);
        picture.SetPixel(Middle, Middle, Color.Red);

        IconOutline.Apply(picture, Ink, width: 2);

        Assert.Equal((Color32)Color.Red, (Color32)picture.GetPixel(Middle, Middle));
        // The distances from the red pixel explain the values: the diagonal one at about 1.41 lies
        // inside the width of 2 and is full ink, the one at exactly 2 is half covered, and the one
        // at 3 is untouched.
        Assert.Equal((Color32)Ink, (Color32)picture.GetPixel(Middle - 1, Middle + 1));
        Assert.Equal(0.5f, picture.GetPixel(Middle + 2, Middle).A, 0.01f);
        Assert.Equal(0, picture.GetPixel(Middle + 3, Middle).A);
        Assert.Equal(0, picture.GetPixel(0, 0).A);
    }

    [Fact]
    public void AHalfCoveredEdgeIsDrawnOverTheLine()
    {
        var picture = new Texture(6, 1);
        picture.SetPixel(2, 0, Color.White);
        picture.SetPixel(3, 0, Color.White.WithAlpha(0.5f));

        IconOutline.Apply(picture, Color.Black, width: 2);

        var edge = picture.GetPixel(3, 0);
        Assert.Equal(1, edge.A, 0.01f);
        // Half-transparent white over the opaque black line gives 0.5 × 1 + 0.5 × 0 = 0.5, with
        // full alpha.
        Assert.Equal(0.5f, edge.R, 0.02f);
        Assert.Equal((Color32)Color.White, (Color32)picture.GetPixel(2, 0));
    }

    /// <summary>
    /// The accessory id packs both numbers: 5 × 100,000 + 205 = 500,205, from data that holds 205
    /// first. Clothing without data falls back to the icon of its item type, and furniture ignores
    /// its data.
    /// </summary>
    [Theory]
    [InlineData(InventoryManager.ClothingType, new[] { 205, 5 }, DynamicAtlasManager.eItemType.Accessory, 500_205)]
    [InlineData(InventoryManager.ClothingType, new int[0], DynamicAtlasManager.eItemType.Item, InventoryManager.ClothingType)]
    [InlineData(InventoryManager.FurnitureType, new[] { 205, 5 }, DynamicAtlasManager.eItemType.Item, InventoryManager.FurnitureType)]
    public void ClothingInTheBagShowsItsOwnIcon(int type, int[] data, DynamicAtlasManager.eItemType kind, int id)
    {
        var icon = DynamicAtlasManager.GetIconForInventoryItem(new InventoryItem { item_type = type, item_data = data });

        Assert.Equal((kind, id), icon);
        if (kind == DynamicAtlasManager.eItemType.Accessory)
            Assert.Equal((5, 205), AccessoryIconId.Split(id));
    }
}
