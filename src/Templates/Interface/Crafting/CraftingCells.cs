/*
 * Builds one square cell with an item's icon, a count on a disc and a mission marker that starts
 * hidden, all handed to its CraftingUIItem.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Crafting;

/// <summary>The cell that the recipe book shows an item type in.</summary>
internal static class CraftingCells
{
    public static CraftingUIItem Cell(float size)
    {
        var marker = Ui.Image(Art.Circle).Tinted(Palette.Cream).Size(20).At(TextAnchor.UpperLeft, -4, 4)
            .Holding(Ui.Of(new RawImage { TakesHits = false }).Stretch(1).As(out var face));
        var count = Ui.Text(Style.Number with { Size = 12 }).Stretch().As(out var countText);
        // The icon's insets leave a square of 0.8 of the cell, slightly above its middle: at size
        // 40, 32 by 32.
        var backing = Ui.Image(Art.Card).Size(size).Solid().Holding(
            Ui.Of(new DynamicRawImage { TakesHits = false }).Stretch(new Padding(size * 0.1f, size * 0.14f, size * 0.1f, size * 0.06f)).As(out var icon),
            Ui.Image("gui/inventory/count_backing").Size(20).At(TextAnchor.LowerRight, 3, -2).As(out var disc).Holding(count),
            marker.Hidden());
        return backing.SceneObject.AddComponent(new CraftingUIItem
        {
            ItemImage = icon,
            BackingImage = backing,
            CountBackingImage = disc,
            CountText = countText,
            MissionMarkerImage = face,
            MissionMarkerRoot = marker.SceneObject,
        });
    }
}
