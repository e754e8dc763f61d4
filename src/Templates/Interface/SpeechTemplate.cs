namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The speech bar and the speech bubble. Only the answers take taps: any other tap moves the talk on.</summary>
internal static class SpeechTemplate
{
    private const float BarHeight = 132, PortraitSize = 104;

    /// <summary>
    /// The two answers side by side at the bar's right, each wide enough for a label such as "Show the book" at its full size; upright,
    /// the left one still ends clear of the porthole.
    /// </summary>
    private const float AnswerWidth = 160, AnswerGap = 6, YesAnswerRight = -24, NoAnswerRight = YesAnswerRight - AnswerWidth - AnswerGap;

    /// <summary>The bar's rectangle reaches above its board by this much, so that the portrait slides out of sight with it.</summary>
    private const float Overhang = 26;

    private const float TextLeft = PortraitSize + 32;

    /// <summary>Where the line starts when the speaker has no face to show, and the porthole is put away.</summary>
    private const float TextAlone = 30;

    public static SceneObject Build()
    {
        QVGeneralButton[] yesOrNo = [Ui.Button(Style.Cancel).Size(AnswerWidth, 44), Ui.Button(Style.Confirm).Size(AnswerWidth, 44)];
        QVGeneralButton[] answers = [Answer(0), Answer(1)];
        var bar = Ui.Box(
            Ui.Image("UGUI/Speech/speech_bar").Stretch(new Padding(8, 6, 8, Overhang - 8)),
            Ui.Box(
                Ui.Image("UGUI/Speech/portrait_back").Stretch(),
                Ui.Of(new RawImage { TakesHits = false }).Named("Portrait").Stretch(8).As(out var portrait),
                Ui.Image("UGUI/Speech/portrait_frame").Stretch()).Size(PortraitSize).At(TextAnchor.UpperLeft, 20, 0).As(out var porthole),
            Speech(Style.Strong with { Size = 17 }, "#FFF6E0").As(out var barText).Stretch(new Padding(TextLeft, 20, 30, Overhang + 7)),
            Ui.Row(
                Ui.Image(Icon.Star, 24).As(out var xpIcon),
                Ui.Text(Style.Number).As(out var xp),
                Ui.Of(new DynamicRawImage { TakesHits = false }).Size(24).As(out var rewardIcon),
                Ui.Text(Style.Number).As(out var reward)).Spaced(4).At(TextAnchor.UpperRight, -30, 2).As(out var rewards),
            yesOrNo[0].At(new Vector2(1, 0), new Vector2(0.5f), NoAnswerRight - AnswerWidth / 2, 48),
            yesOrNo[1].At(new Vector2(1, 0), new Vector2(0.5f), YesAnswerRight - AnswerWidth / 2, 48),
            Ui.Box(answers).AlongBottom(44, 26)).Named("Bar").AlongBottom(BarHeight);

        var bubble = Ui.Box(
            Ui.Image(Art.Bubble).At(TextAnchor.LowerLeft, -30, 30).As(out var background),
            Ui.Image(Art.BubbleTail).At(TextAnchor.LowerLeft, -10, 18.5f),
            Speech(Style.Body, "#330000").As(out var bubbleText).Size(280, 0).At(TextAnchor.UpperLeft, -13))
            .Named("Bubble").Size(0).At(TextAnchor.LowerLeft).Hidden();
        bubbleText.maxWidth = 28;

        var safeArea = Ui.Sheet(bar);
        var controller = new SpeechBubbleController
        {
            m_SafeArea = safeArea.RectTransform,
            SpeechBarRoot = bar.RectTransform,
            SpeechBarText = barText,
            CharIcon = portrait,
            Porthole = porthole,
            TextBesidePortrait = TextLeft,
            TextWithoutPortrait = TextAlone,
            SpeechBubbleRoot = bubble.RectTransform,
            SpeechBubbleBackground = background.RectTransform,
            BodyText = bubbleText,
            ResponseButtonsRegular = [.. yesOrNo.Select(button => button.SceneObject)],
            ResponseButtonsLong = [.. answers.Select(button => button.SceneObject)],
            m_RewardSection = rewards.SceneObject,
            m_XPIcon = xpIcon.SceneObject,
            m_XPText = xp,
            m_RewardIcon = rewardIcon,
            m_RewardText = reward,
        };
        foreach (var (index, button) in yesOrNo.Index().Concat(answers.Index()))
            button.OnClick(controller.ConfirmResponse, index);
        return Ui.Sheet(safeArea, bubble).Named("Speech").With(controller);
    }

    private static QVAnimatedText Speech(TextStyle style, string color) =>
        Ui.Of(new Text
        {
            FontSize = style.Size,
            FontStyle = style.Weight,
            Alignment = TextAnchor.UpperLeft,
            Wrap = false,
            TakesHits = false
        })
            .SceneObject.AddComponent(new QVAnimatedText { defaultColor = color });

    /// <summary>Fills the left or the right half of its row.</summary>
    private static QVGeneralButton Answer(int half)
    {
        var button = Ui.Button(Style.Plain).Stretch(new Padding(4, 0));
        button.RectTransform.SetAnchors(Axis.Horizontal, half / 2f, (half + 1) / 2f);
        return button;
    }
}
