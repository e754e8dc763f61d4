/*
 * Builds the recycle machine's widgets and hands them to its controller, along with a separate
 * template for one prize card. Machine is the entry: it makes the rows through Slot, the dial
 * through Dial and the popup through Prize, then passes the pieces to one
 * RecycleMachineUIController. The slot view and the reel view lie in the same panel, with the reel
 * hidden at first, while the popup is a sibling of that panel. Click handlers are instance
 * methods, so each component must exist before its button is wired.
 */
using Quillhaven.Kelpmoor.Game.Screens.Recycling;

namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The recycle machine's side of the inventory screen: two rows of slots over the worth, the price and the dial; the reel; the prize.</summary>
internal static class RecyclingTemplates
{
    private const int Rows = 2, SlotsPerRow = 4;
    /// <summary>
    /// Four slots of 72 take 288 of the 340 row width, leaving 52 to share out between them.
    /// </summary>
    private const float RowWidth = 340, AwardSide = 140, DialSide = 88, ReelHeight = 150;

    [Template("UGUI/RecycleMachineUI")]
    private static SceneObject Machine()
    {
        // Filled as a side effect of Slot, while the rows below are being built. The controller
        // receives this same list, so the rows must be made before it is handed over.
        var slots = new List<RecycleMachineSlot>();
        // ToList matters, because the rows are read twice: as children of the contents box and
        // again for _SlotRows. A lazy sequence would build a second set of rows on the second pass
        // and add 8 more slots to the list. Slots and rows are anchored to the middle, so their
        // spread is not set here.
        var rows = Enumerable.Range(0, Rows).Select(row => Ui.Box(Enumerable.Range(0, SlotsPerRow).Select(_ => Slot(slots)))
            .Size(RowWidth, 0).At(TextAnchor.MiddleCenter).Named($"Row{row + 1}")).ToList();
        var contents = Ui.Box(rows).Stretch(new Padding(14, 40, 14, 84)).Named("Slots");

        var dial = Dial(out var dialButton);
        var worth = Ui.Row(Ui.Image(Icon.Coin, 30), Ui.Text(Style.Banner with { Size = 26 }).Size(90, 34).As(out var value))
            .Spaced(4).At(TextAnchor.LowerLeft, 24, 30);
        // The coin and the pearl share one 22-unit box and so lie on top of each other. The
        // controller gets each as its own object and can switch them separately.
        var price = Ui.Row(
                Ui.Text(Style.Caption, "ui/remaker_price"),
                Ui.Box(Ui.Image(Icon.Coin, 22).As(out var coin), Ui.Image(Icon.Pearl, 22).As(out var pearl)).Size(22),
                Ui.Text(Style.Strong).Size(44, 22).As(out var cost))
            .Spaced(4).At(TextAnchor.LowerRight, -24, 16);
        // The top inset of 84 on the contents clears the hint, which runs from 48 to 82. This box
        // is the view shown at first; the spinner below starts hidden in the same panel.
        var fill = Ui.Box(
                Ui.Title("ui/remaker_title").AlongTop(44, 8),
                Ui.Text(Style.Caption, "ui/remaker_hint").Wrapped().AlongTop(34, 48),
                contents, worth, price, dial.At(TextAnchor.LowerCenter, 30, 22))
            .Stretch().Named("Fill");

        // Left empty and clipped: the controller gets it as the holder for the spinning slots, and
        // what passes its edges is cut off.
        var reel = Ui.Box().Span(Axis.Horizontal, 8, 8).Height(ReelHeight).Clipped().Named("Reel");
        // Offsets count from the middle, so with a reel of 150 the button sits at -75 - 50 = -125,
        // below the well's edge at -85.
        var stop = Ui.Button(Style.Buy, "ui/remaker_stop").Named("Stop").At(TextAnchor.MiddleCenter, 0, -ReelHeight / 2 - 50);
        var spinner = Ui.Box(
                Ui.Image(Art.Well).Span(Axis.Horizontal, 0, 0).Height(ReelHeight + 20),
                reel,
                Ui.Image(Icon.ArrowDown, 40).At(TextAnchor.MiddleCenter, 0, ReelHeight / 2 + 26),
                Ui.Title("ui/remaker_spin_title").At(TextAnchor.MiddleCenter, 0, ReelHeight / 2 + 80),
                stop)
            .Stretch().Hidden().Named("Spinner");

        var popup = Prize();
        var controller = new RecycleMachineUIController
        {
            _SlotContents = contents.RectTransform,
            _SlotRows = [.. rows.Select(row => row.RectTransform)],
            _Slots = slots,
            _SlotMainHolder = fill.RectTransform,
            _DialButton = dialButton,
            _SpinnerRoot = spinner,
            _SpinnerSlotHolder = reel.RectTransform,
            _StopSpinningButton = stop,
            _CongratulationsPopup = popup,
            _CostRoot = price.SceneObject,
            _CoinRoot = coin.SceneObject,
            _PearlsRoot = pearl.SceneObject,
            _CostText = cost,
            _ValueText = value,
        };
        stop.OnClick(controller.StopButtonPressed);
        // Leaves 46 free above the panel and 6 on the other sides. The popup goes beside this
        // panel in the sheet, not inside it, so it is not bound by these insets.
        var board = Ui.Image(Art.Panel).Stretch(new Padding(6, 6, 6, 46)).Solid().Holding(fill, spinner);
        return Ui.Sheet(board, popup.SceneObject).Named("Recycler").With(controller);
    }

    [Template("UGUI/RecycleAwardSlot")]
    private static SceneObject Award()
    {
        var picture = Ui.Of(new DynamicRawImage { TakesHits = false }).Size(AwardSide - 24).At(TextAnchor.MiddleCenter);
        var count = Ui.Text(Style.Number);
        // The controller side gets the whole badge as its count root, so hiding the count takes
        // the badge's backing with it.
        var badge = Ui.Badge(count).Size(44, 28).At(TextAnchor.LowerRight, -6, 6);
        var card = Ui.Image(Art.Card).Size(AwardSide, AwardSide).At(TextAnchor.MiddleCenter).Holding(picture, badge);
        return card.Named("Prize").With(new RecycleAwardSlot { _RewardImage = picture, _CountRoot = badge.SceneObject, _CountText = count }).SceneObject;
    }

    /// <summary>
    /// Gives back two things: the scene object for the row to hold, and, through the list, the
    /// component the controller needs. The call order sets the slot's index in that list.
    /// </summary>
    private static SceneObject Slot(List<RecycleMachineSlot> slots)
    {
        // A negative inset grows the glow past its slot by 14 on each side, so it is 100 wide
        // round a slot of 72.
        var light = Ui.Image(Art.Glow).Tinted(Palette.Lamplight).Stretch(-14);
        var picture = Ui.Of(new DynamicRawImage { TakesHits = false }).Stretch(10);
        var slot = new RecycleMachineSlot { mItemImage = picture, mItemLight = light };
        slots.Add(slot);
        return Ui.Image(Art.Well).Size(72).At(TextAnchor.MiddleCenter).Solid().Holding(light, picture).Named("RecycleSlot").With(slot).SceneObject;
    }

    private static Image Dial(out RecycleMachineDialButton dial)
    {
        // Red and green lie on the same spot at the same size. Only green is hidden here, so the
        // dial starts out red.
        var red = Ui.Image(Art.Circle).Tinted(Palette.Coral).Size(40).At(TextAnchor.MiddleCenter);
        var green = Ui.Image(Art.Circle).Tinted(Palette.Lime).Size(40).At(TextAnchor.MiddleCenter).Hidden();
        var face = Ui.Image(Art.Circle).Tinted(Palette.Brass).Size(DialSide).Holding(
            Ui.Image(Art.Circle).Tinted(Palette.Cream).Stretch(6),
            Ui.Image(Icon.ArrowUp, 26).At(TextAnchor.UpperCenter, 0, -6),
            red, green);
        dial = new RecycleMachineDialButton { _RedCenter = red.SceneObject, _GreenCenter = green.SceneObject };
        Ui.Clickable(face).OnClick(dial.ButtonPressed);
        return face.Named("Dial").With(dial);
    }

    private static RecycleMachineCongratulationsPopup Prize()
    {
        // The inset of -400 carries the dimming 400 units past each edge of the popup's parent,
        // beyond the machine's own area.
        var fader = Ui.Block(Palette.Night.WithAlpha(0.6f)).Stretch(-400).Solid();
        fader.SceneObject.With(new CanvasGroup());
        var helper = fader.SceneObject.AddComponent(new QVCanvasGroupHelper());
        var star = Ui.Image(Art.Rays).Tinted(Palette.Gold.WithAlpha(0.8f)).Size(230).At(TextAnchor.MiddleCenter, 0, 40);
        var picture = Ui.Of(new DynamicRawImage { TakesHits = false }).Size(110).At(TextAnchor.MiddleCenter, 0, 40);
        var text = Ui.Text(Style.Heading).Wrapped().Aligned(TextAnchor.MiddleCenter).Size(280, 64).At(TextAnchor.MiddleCenter, 0, -70);
        var ok = Ui.Button(Style.Confirm, "ui/ok").Named("Collect").At(TextAnchor.MiddleCenter, 0, -136);
        var box = Ui.Image(Art.Panel).Size(320, 360).At(TextAnchor.MiddleCenter).Solid().Holding(star, picture, text, ok);
        var popup = new RecycleMachineCongratulationsPopup
        {
            _RewardImage = picture,
            _Box = box.RectTransform,
            _BGFader = helper,
            _StarBurst = star.RectTransform,
            _CongratulationsText = text,
        };
        ok.OnClick(popup.ButtonPressed_HidePopup);
        // Attaching the popup to this box is what gives it the scene object that Machine places in
        // its sheet, so the box itself need not be returned. It starts hidden.
        Ui.Box(fader, box).Stretch().Hidden().Named("Prize").With(popup);
        return popup;
    }
}
