/*
 * Builds the dragged tile and its arrow inside a container of no size, so that placing the
 * container places the tile's centre. The controller sits on the tile, but the container is what
 * is returned, and the controller reaches it through a field.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The tile that is dragged onto whoever asked for its item, with an arrow to show the way.</summary>
internal static class DragItemTemplate
{
    [Template("UGUI/DragItemController")]
    private static SceneObject Build()
    {
        var tile = Ui.Slot(Ui.Of(new DynamicRawImage { TakesHits = false }).As(out var icon)).Named("Wanted item").Size(76).Holding(
            Ui.Image(Icon.Tick, 28).At(TextAnchor.LowerRight, 8, -6).As(out var valid),
            Ui.Image(Icon.Question, 28).At(TextAnchor.LowerRight, 8, -6).As(out var invalid));
        // The tile reaches 38 units from the centre and the arrow, 48 wide and centred at 72,
        // starts at 48, so 10 units stay clear between them.
        var arrow = Ui.Image(Icon.ArrowRight, 48).At(TextAnchor.MiddleCenter, 72);
        var container = Ui.Box(arrow, tile.At(TextAnchor.MiddleCenter)).Size(0).At(Vector2.Zero, new Vector2(0.5f));
        tile.With(new DragItemController
        {
            ItemIcon = icon,
            Arrow = arrow.RectTransform,
            ContainerRectTransform = container.RectTransform,
            ValidIcon = valid.SceneObject,
            InvalidIcon = invalid.SceneObject,
        });
        return container;
    }
}
