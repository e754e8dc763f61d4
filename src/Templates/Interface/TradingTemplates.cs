/*
 * Builds the trader's board and the slot boxes as separate templates. The board comes with empty
 * shelves, whose transforms go to its controller; no slot is put on them here. In both templates
 * the parts on view are the same objects that the component holds, so a change made through the
 * component shows on screen.
 */
using Quillhaven.Kelpmoor.Game.Screens.Trading;

namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The trader's side of the inventory screen: the trade's sign over three shelves of slot boxes.</summary>
internal static class TradingTemplates
{
    /// <summary>
    /// ShelfWidth equals four box sides, 4 × 58 = 232, but nothing computes one from the other, so
    /// a change to either breaks that match.
    /// </summary>
    private const float StallWidth = 300, StallHeight = 410, ShelfWidth = 232, ShelfHeight = 72, BoxSide = 58;

    [Template("UGUI/TraderUI")]
    private static SceneObject Stall()
    {
        // The list matters because the shelves are read twice, as children of the board and for
        // the controller. A lazy query would build a second set, and the controller would hold
        // shelves that are not on the board.
        var shelves = Enumerable.Range(0, 3).Select(index => Shelf().Named($"Shelf{index + 1}")).ToList();
        var sign = Ui.Box(Ui.Of(new DynamicRawImage { TakesHits = false }).Size(64).At(TextAnchor.LowerCenter).As(out var icon))
            .Size(StallWidth, 0).At(TextAnchor.MiddleCenter, 0, 14);
        // Low on the board, so that what it says has room above it.
        var badge = BadgeTemplates.TraderUnlockedPanel().At(TextAnchor.LowerRight, -18, 62).Hidden();
        var board = Ui.Image(Art.Panel).Size(StallWidth, StallHeight).At(TextAnchor.MiddleCenter, 0, -10).Solid().Holding(
            Ui.Image(Art.Glow).Size(150).Tinted(Palette.Lamplight.WithAlpha(0.5f)).At(TextAnchor.UpperCenter, 0, 30),
            sign,
            badge,
            Ui.Box(shelves).Size(StallWidth, 0).At(TextAnchor.MiddleCenter, -13, -70),
            Ui.Text(Style.Caption, "ui/trading_drag_hint").Wrapped().AlongBottom(44, 14));
        return Ui.Sheet(board).Named("Trader").With(new TradingUIController
        {
            Shelves = [.. shelves.Select(shelf => shelf.RectTransform)],
            TradingIcon = icon,
            _UnlockedPowerBadge = badge,
        });
    }

    [Template("UGUI/TraderSlotBox")]
    private static SceneObject Slot()
    {
        var card = Ui.Image(Art.Card).Size(BoxSide);
        // The coin and the clock share one position, (-19, -14), so only one can be read at a
        // time. Both are built here, and neither is hidden.
        var box = new TraderSlotBox
        {
            ItemIcon = Ui.Of(new DynamicRawImage { TakesHits = false }).Size(32).At(TextAnchor.MiddleCenter, 0, 11),
            CoinIcon = Ui.Image(Icon.Coin, 16).At(TextAnchor.MiddleCenter, -19, -14).SceneObject,
            TimeIcon = Ui.Image(Icon.Clock, 16).At(TextAnchor.MiddleCenter, -19, -14).SceneObject,
            ValueLabel = Ui.Text(Style.Number with { Size = 12 }).Size(44, 18).At(TextAnchor.MiddleCenter),
        };
        card.Holding(box.ItemIcon, box.CoinIcon, box.TimeIcon, box.ValueLabel);
        Ui.Clickable(card).OnClick(box.SlotPressed);
        return card.Named("TraderSlot").With(box).SceneObject;
    }

    private static SceneObject Shelf() => Ui.Box(
            Ui.Image(Art.Plank).Height(14).AlongBottom(14, 6))
        .Size(ShelfWidth, ShelfHeight).At(TextAnchor.MiddleCenter);
}
