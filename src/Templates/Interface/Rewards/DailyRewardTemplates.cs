/*
 * Builds the reward calendar, the cell for one day, and the two popups that lie over the calendar.
 * Calendar assembles the screen: a card with a title and an empty grid inside a scroll view, the
 * collect button below, then the popups from ChoicePopup and PrizePopup. Day is a separate
 * template for the grid's cells. RewardImage is shared by the cells and both popups, and pairs a
 * picture with the component that callers then look up on it. Dimmer gives each popup its
 * backdrop. Handlers are wired once the component they belong to has been made.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Rewards;

/// <summary>The reward calendar: a card of day cells on a scroll view, the collect button, the prize choice and the prize itself.</summary>
internal static class DailyRewardTemplates
{
    private const float CardWidth = 460, CardInset = 10, TitleHeight = 54, ViewBottom = 70, CollectWidth = 156;
    private static readonly Vector2 Cell = new(96, 112);

    [Template("UGUI/Screens/DailyRewardPopup")]
    private static DailyRewardPopup Calendar()
    {
        // Cells keep their fixed size and the grid grows downwards. In a card 460 wide, four cells
        // need 4 × 96 + 3 × 10 + 2 × 14 = 442, and a fifth would not fit. The grid hangs 54 down,
        // right under the title bar.
        var grid = Ui.Of(new QVGridLayout
        {
            GridSize = Cell,
            GridMinSpacing = new Vector2(10),
            GridMinSideEdging = new Vector2(14, 14),
            ArrangementType = QVGridLayout.eArrangementType.FIXED_GRID_SIZE,
            ExpandDirection = QVGridLayout.eExpandDirection.Vertical,
        }).Pivoted(TextAnchor.UpperCenter).Span(Axis.Horizontal, 0, 0).At(TextAnchor.UpperCenter, 0, -TitleHeight);
        var title = Ui.Text(Style.Title);
        var titleBar = Ui.Image(Art.Ribbon).AlongTop(TitleHeight, 0).Holding(title.Stretch(new Padding(20, 6)));
        var background = Ui.Image(Art.Panel).Stretch();
        // The card has no height of its own here. The background stretches with the card, so it is
        // the card's height that must change to cover the grid; the screen is given the card for
        // this and other layout.
        var card = Ui.Box(background, titleBar, grid).Named("Card").Size(CardWidth, 0).Pivoted(TextAnchor.UpperCenter)
            .At(TextAnchor.UpperCenter, 0, -CardInset);
        var contents = Ui.Box(card).Named("Contents").Pivoted(TextAnchor.UpperCenter).At(TextAnchor.UpperCenter);
        var viewport = Ui.Box(contents).Named("Viewport").Clipped().Stretch();
        // Both directions start off, so the calendar does not scroll until one is switched on. The
        // screen gets this same view.
        var view = new ScrollView { Content = contents.RectTransform, Vertical = false, Horizontal = false };
        // The 70 left free at the bottom holds the collect button's box, which starts at 10 and is
        // 56 tall, so it ends at 66.
        var scroller = Ui.Box(viewport).Named("Calendar").Stretch(new Padding(0, 0, 0, ViewBottom)).With(view);

        var collect = Ui.Button(Style.Confirm, Icon.Gift, "ui/daily_reward_collect").Width(CollectWidth).Named("Collect");
        // The button has a canvas group of its own, so it can fade while the rest of the calendar
        // stays as it is.
        var collectFader = collect.SceneObject.With(new CanvasGroup()).AddComponent(new QVCanvasGroupHelper());
        var collectRoot = Ui.Box(collect).Size(200, 56).At(TextAnchor.LowerCenter, 0, 10);
        var choice = ChoicePopup();
        var prize = PrizePopup();
        // The popups come last, so they lie over the calendar and the button.
        var body = Ui.Box(scroller, collectRoot, choice.SceneObject, prize.SceneObject).Named("Body").Stretch();
        // This group is on the body, so its fade takes in the calendar, the collect button and
        // both popups together.
        var fader = body.With(new CanvasGroup()).AddComponent(new QVCanvasGroupHelper());

        var screen = new DailyRewardPopup
        {
            _GridLayout = grid.RequireComponent<QVGridLayout>(),
            _ScrollRect = view,
            _TitleBar = titleBar.RectTransform,
            _Card = card.RectTransform,
            _ScrollContents = contents.RectTransform,
            _CanvasFadeHelper = fader,
            _CongratulationsPopup = prize,
            _SelectPrizePopup = choice,
            _CollectButtonCanvasGroupHelper = collectFader,
            _CalendarBGImage = background,
            _TitleText = title,
        };
        collect.OnClick(screen.CollectReward_ButtonPressed);
        return Ui.FullScreen(body, screen);
    }

    [Template("UGUI/DailyRewardPopupGridItem")]
    private static SceneObject Day()
    {
        const float Slot = 64;
        // ToArray is needed because the pictures are read twice, as children of the mask and for
        // the cell's list; a lazy sequence would make different pictures each time. The three
        // start on the same spot at the mask's left edge.
        var slots = Enumerable.Range(0, 3).Select(_ => RewardImage(Slot).Pivoted(TextAnchor.MiddleLeft).At(TextAnchor.MiddleLeft)).ToArray();
        // Exactly one picture wide, so with the clip added below it shows a single 64-unit
        // picture's width at a time. The tint is almost clear, which leaves the card behind it
        // visible.
        var mask = Ui.Image(Art.Rounded).Tinted(Palette.Cream.WithAlpha(0.01f)).Size(Slot).At(TextAnchor.MiddleCenter, 0, -4)
            .Holding(slots.Select(slot => slot.SceneObject));
        var clip = mask.SceneObject.AddComponent(new ClipRect());
        var count = Ui.Text(Style.Number);
        var badge = Ui.Badge(count).Size(40, 24).At(TextAnchor.LowerRight, -4, 4);
        var number = Ui.Text(Style.Strong).Aligned(TextAnchor.MiddleCenter).Size(40, 22).At(TextAnchor.UpperLeft, 4, -2);
        // Number, pictures and badge are grouped so that they fade as one. The frame and the tick
        // stay outside and keep their full strength when the content is dimmed.
        var content = Ui.Box(number, mask, badge).Stretch();
        var contentFader = content.With(new CanvasGroup()).AddComponent(new QVCanvasGroupHelper());
        // Reaches 4 past the cell on each side, so it is 104 by 120 and still fits in the grid's
        // gap of 10. It starts hidden.
        var frame = Ui.Image(Art.SelectedCard).Stretch(-4).Hidden();
        var tick = Ui.Image(Icon.Tick, 52).At(TextAnchor.MiddleCenter);
        var tickFader = tick.SceneObject.With(new CanvasGroup()).AddComponent(new QVCanvasGroupHelper());
        var cell = new DailyRewardPopupGridItem
        {
            _RewardItemImages = [.. slots.Select(slot => slot.RequireComponent<AchievementRewardImageItem>())],
            _DayIndexText = number,
            _CountTextHolder = badge.SceneObject,
            _CountText = count,
            _CollectedImage = tick,
            _CollectedImageFader = tickFader,
            _Mask = clip,
            _MaskImage = mask,
            _ContentFader = contentFader,
            _CurrentDayImage = frame,
        };
        return Ui.Image(Art.Card).Size(Cell.X, Cell.Y).Solid().Holding(frame, content, tick).Named("Day").With(cell).SceneObject;
    }

    /// <summary>A picture of one reward, with the widget that fills it.</summary>
    private static DynamicRawImage RewardImage(float side)
    {
        var picture = Ui.Of(new DynamicRawImage { TakesHits = false }).Size(side);
        // The component goes on the picture's own object. Callers rely on this, as they fetch it
        // back from the picture with RequireComponent, which needs it to be there already.
        picture.SceneObject.AddComponent(new AchievementRewardImageItem { mItemImage = picture });
        return picture;
    }

    private static DailyRewardSelectPrizePopup ChoicePopup()
    {
        var fader = Dimmer();
        // An array, since the buttons are read as children of the holder and again by index; each
        // read must meet the same three.
        var buttons = Enumerable.Range(0, 3).Select(_ => ChoiceButton()).ToArray();
        // The buttons all start at the holder's middle. Side by side they would need 3 × 96 = 288
        // of its 330 width, and the popup gets both holder and buttons.
        var holder = Ui.Box(buttons.Select(button => button.SceneObject)).Size(330, 110).At(TextAnchor.MiddleCenter, 0, -20);
        var box = Ui.Image(Art.Panel).Size(380, 250).At(TextAnchor.MiddleCenter).Solid().Holding(
            Ui.Title("ui/daily_reward_choose").AlongTop(44, 10), holder);
        var popup = new DailyRewardSelectPrizePopup
        {
            _ButtonHolder = holder.RectTransform,
            _Button1 = buttons[0],
            _Button2 = buttons[1],
            _Button3 = buttons[2],
            _BGFader = fader,
            _Box = box.RectTransform,
        };
        // Wired here and not in ChoiceButton, because the handlers belong to the popup, which
        // itself needs the finished buttons. Button n must go with handler n, or a tap would pick
        // another prize.
        Ui.Clickable(buttons[0].SceneObject).OnClick(popup.Button1_Pressed);
        Ui.Clickable(buttons[1].SceneObject).OnClick(popup.Button2_Pressed);
        Ui.Clickable(buttons[2].SceneObject).OnClick(popup.Button3_Pressed);
        // The backdrop comes before the box so that it lies behind it. With puts the popup on this
        // root, which Calendar then reaches through the popup's SceneObject.
        Ui.Box(fader.SceneObject, box).Stretch().Named("PrizeChoice").With(popup);
        return popup;
    }

    private static DailyRewardChoiceButton ChoiceButton()
    {
        var picture = RewardImage(72).At(TextAnchor.MiddleCenter);
        var card = Ui.Image(Art.Card).Size(96, 104).At(TextAnchor.MiddleCenter).Solid().Holding(picture).Named("Choice");
        return card.SceneObject.AddComponent(new DailyRewardChoiceButton { _RewardImageItem = picture.RequireComponent<AchievementRewardImageItem>() });
    }

    private static DailyRewardCongratulationsPopup PrizePopup()
    {
        var fader = Dimmer();
        var star = Ui.Image(Art.Rays).Tinted(Palette.Gold.WithAlpha(0.8f)).Size(230).At(TextAnchor.MiddleCenter, 0, 40);
        var picture = RewardImage(110).At(TextAnchor.MiddleCenter, 0, 40);
        var text = Ui.Text(Style.Heading).Wrapped().Aligned(TextAnchor.MiddleCenter).Size(280, 64).At(TextAnchor.MiddleCenter, 0, -70);
        var ok = Ui.Button(Style.Confirm, "ui/ok").Named("TakePrize").At(TextAnchor.MiddleCenter, 0, -136);
        var box = Ui.Image(Art.Panel).Size(320, 360).At(TextAnchor.MiddleCenter).Solid().Holding(star, picture, text, ok);
        // Takes the reward component and not the bare picture, as the component is what fills it.
        var popup = new DailyRewardCongratulationsPopup
        {
            _AchievementRewardItem = picture.RequireComponent<AchievementRewardImageItem>(),
            _Box = box.RectTransform,
            _BGFader = fader,
            _StarBurst = star.RectTransform,
            _CongratulationsText = text,
        };
        ok.OnClick(popup.ButtonPressed_HidePopup);
        Ui.Box(fader.SceneObject, box).Stretch().Named("Prize").With(popup);
        return popup;
    }

    /// <summary>
    /// Returns the fade helper, not the block, since the popups store the helper; they reach the
    /// block to place it through the helper's SceneObject. The inset of -400 spreads the dimming
    /// 400 past each edge of the popup.
    /// </summary>
    private static QVCanvasGroupHelper Dimmer()
    {
        var fader = Ui.Block(Palette.Night.WithAlpha(0.6f)).Stretch(-400).Solid();
        return fader.SceneObject.With(new CanvasGroup()).AddComponent(new QVCanvasGroupHelper());
    }
}
