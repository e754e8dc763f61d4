/*
 * Builds a closed face and a hidden opened card under one ListBox, then hands that component both
 * faces, the clipped row area and the two rows inside it.
 */
namespace Quillhaven.Kelpmoor.Templates.Kit.Interface;

public static partial class Ui
{
    /// <summary>A box that opens, over its own place, into a list for the game to fill.</summary>
    public static ListBox ListBox(float width, int visibleRows = 5)
    {
        const float RowHeight = 32;
        const float Rim = 7;

        // The text stops 26 short of the right edge, clear of the arrow: 18 wide, set 8 in.
        var closed = Image(Art.Field).Solid().Stretch().Holding(
            Text(Style.Strong).Named("Text").Stretch(new Padding(8, 0, 26, 0)),
            Image(Icon.ArrowDown, 18).At(TextAnchor.MiddleRight, -8));
        var row = Box(Text(Style.Body).Named("Text").Stretch()).AlongTop(RowHeight);
        var chosen = Block(Palette.Gold, radius: 8).AlongTop(RowHeight).Holding(Text(Style.Strong).Named("Text").Stretch());
        // Both rows hang from the top, so this one moves down a row to keep them from overlapping.
        chosen.RectTransform.AnchoredPosition = new Vector2(0, -RowHeight);
        var rows = Box(row, chosen).Clipped().Stretch(Rim);
        // The rim counts twice because the rows are inset on both sides: 5 rows give 5 * 32 + 14 =
        // 174, leaving exactly 160 inside.
        var opened = Image(Art.Card).Solid().Size(width, visibleRows * RowHeight + 2 * Rim)
            .At(TextAnchor.MiddleCenter, y: RowHeight).Holding(rows).Hidden();

        var list = new ListBox
        {
            closedListBox = closed.SceneObject,
            openedListBox = opened.SceneObject,
            scrollableArea = rows.RectTransform,
            optionTemplate = row.RectTransform,
            highlightedOption = chosen.RectTransform,
        };
        return Of(list).Size(width, 42).Holding(closed, opened).With(new Selectable { TargetGraphic = closed });
    }
}
