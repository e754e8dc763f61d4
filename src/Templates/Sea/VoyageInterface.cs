/*
 * Assembles the sailing game's screens and small widgets from the Ui kit, then hands their parts
 * to the components that run them. Each builder makes its pieces first, keeps references to those
 * the component must change, and fills the component's fields with the same instances that sit in
 * the scene. Pieces that are not wanted at the start are built hidden, so the component has to
 * reveal them. Fadeable, OverInterface and Picture are shared helpers, and the results templates
 * use them too.
 */
namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>What is on the screen before and during a sailing game.</summary>
internal static class VoyageInterface
{
    /// <summary>Room for the airship's name, Dirigeable the longest, beside its map.</summary>
    private const float SkipWidth = 150;

    /// <summary>
    /// The bottom bar holds the tutorial and the boost choice stretched over the same area, and
    /// neither is hidden here, so PreSailingScreen gets both roots to control which is seen.
    /// </summary>
    public static SceneObject PreSailing()
    {
        // An array, because the steps are read several times below: once for the row and once for
        // each list given to the screen. A lazy query would build new steps at each reading, and
        // the screen would then change objects that are not on show.
        var steps = new[] { Step(), Step() };
        var stepRow = Ui.Row(steps.Select(step => step.Group.Grow()));
        var tutorial = Ui.Box(stepRow.Stretch(4)).Stretch();
        // Left empty here and passed on as BoostButtonRoot, the parent for the boost buttons.
        var boostRow = Ui.Box().Stretch();
        var invitation = Ui.Text(Style.Label, "minigame/choose_boost").AlongTop(24);
        var explanation = Ui.Text(Style.Label).Wrapped().Stretch(20);
        var boosts = Ui.Box(boostRow, invitation, explanation).Stretch();
        // There are two go buttons, at the right and at the bottom centre, and both are wired to
        // the same handler, so a change to what Go does reaches both.
        var rightGo = Ui.Button(Style.Confirm, Icon.Boat, "minigame/go").Size(130, 62).At(TextAnchor.MiddleRight, -12, 0);
        var bottomGo = Ui.Button(Style.Confirm, Icon.Boat, "minigame/go").Size(180, 50).At(TextAnchor.LowerCenter, 0, 9);
        // First among the bar's children, so that it lies behind the rest of them.
        var plank = Ui.Image(Art.Plank).Solid().Stretch();
        plank.HidesViews = true;
        var bar = Ui.Box(plank, tutorial, boosts, rightGo, bottomGo).AlongBottom(94);
        // Three images stacked on one spot and hidden, to be shown in turn. The collection
        // expression fixes them in an array, so the sheet and CountdownImages share the same three
        // objects.
        Image[] numbers = [.. Enumerable.Range(0, 3).Select(_ => Ui.Image(Art.Circle).Size(110).At(TextAnchor.MiddleCenter, 0, 50).Hidden())];
        var safeArea = Ui.Sheet([bar, .. numbers]);

        var screen = new PreSailingScreen
        {
            m_SafeArea = safeArea.RectTransform,
            BottomBar = bar.RectTransform,
            m_RightGoButton = rightGo.SceneObject,
            m_BottomGoButton = bottomGo.SceneObject,
            TutorialRoot = tutorial.RectTransform,
            m_Steps = stepRow,
            TutorialText = [.. steps.Select(step => step.Words)],
            TutorialGroups = [.. steps.Select(step => step.Group)],
            TutorialAnimationContainers = [.. steps.Select(step => step.Picture)],
            BoostSelectRoot = boosts.RectTransform,
            BoostButtonRoot = boostRow.RectTransform,
            BoostSelectText = invitation,
            BoostTutorialText = explanation,
            CountdownImages = numbers,
        };
        // Wired after the screen exists, because the handler is a method of that instance.
        rightGo.OnClick(screen.ButtonPressed_Go);
        bottomGo.OnClick(screen.ButtonPressed_Go);
        return Ui.Sheet(safeArea).With(screen).Named("Pre-sailing screen");
    }

    /// <summary>
    /// Puts a CanvasGroup on the element's object before the helper, and returns the helper rather
    /// than the element, so callers can store it directly in a component's group field.
    /// </summary>
    internal static QVCanvasGroupHelper Fadeable(SceneElement element) =>
        element.Transform.SceneObject.With(new CanvasGroup()).AddComponent(new QVCanvasGroupHelper());

    /// <summary>
    /// Moves the effect and all its children to the interface's model layer, then returns the same
    /// object so the call can wrap a template's expression.
    /// </summary>
    internal static SceneObject OverInterface(SceneObject effect)
    {
        effect.SetLayerRecursively(Scenes.InterfaceRoot.ModelLayer);
        return effect;
    }

    /// <summary>
    /// An image with no picture yet, which ignores the pointer so that it does not take clicks
    /// meant for what lies under it.
    /// </summary>
    internal static DynamicRawImage Picture(float size) => Ui.Of(new DynamicRawImage { TakesHits = false }).Size(size);

    /// <summary>
    /// One tutorial card: an empty 88 by 62 box for the animation beside wrapped words of the same
    /// height. The three parts come back separately because PreSailingScreen keeps them in parallel
    /// arrays, where one index must mean one card.
    /// </summary>
    private static (QVCanvasGroupHelper Group, Text Words, RectTransform Picture) Step()
    {
        var (picture, words) = (Ui.Box().Size(88, 62), Ui.Text(Style.Strong).Wrapped().Height(62).Wide());
        return (Fadeable(Ui.Row(picture, words).Spaced(6).On(Art.Card, 6)), words, picture.RectTransform);
    }

    /// <summary>
    /// Only the score is visible among the readings at first. The clock, speed bar, cannon row and
    /// security row are hidden, and their roots or bars go to MinigameScoreBox so that a game can
    /// show what it needs.
    /// </summary>
    [Template("UGUI/MinigameScoreBox")]
    private static SceneObject ScoreBox()
    {
        // Takes the slot count from the controller's default magazine, so the row of sockets
        // follows that constant when it changes.
        const int Slots = BaseSailingMinigameController.DEFAULT_MAGAZINE_SIZE;
        Image[] sockets = [.. Enumerable.Range(0, Slots).Select(_ => Ui.Image("UGUI/Sailing/cannon_ball_empty").Size(20))];
        // Ball also attaches each new ball to its socket, so this step builds the scene as well as
        // the array. Ball i sits in socket i, an order the score box relies on to match full and
        // empty images.
        var balls = Array.ConvertAll(sockets, socket => Ball(socket));
        DynamicRawImage[] sightings = [Picture(36), Picture(36), Picture(36)];
        DynamicRawImage[] marks = [Picture(36), Picture(36), Picture(36)];

        var readings = Ui.Column(
            Ui.Text(Style.Title).Size(130, 28).As(out var score),
            Ui.Row(Ui.Image(Icon.Clock, 24), Ui.Text(Style.Title).Size(70, 28).As(out var time)).Spaced(2).Hidden().As(out var clock),
            Ui.Bar(130, Palette.Lime, labelled: false).Height(14).Hidden().As(out var speed),
            Ui.Row(sockets).Spaced(2).Hidden().As(out var cannon)).Spaced(2);
        // Zip pairs by position, so each mark becomes a child of the sighting with the same index
        // and covers it. Zip stops at the shorter array, so both arrays must keep the same length
        // or some pictures never reach the row.
        var security = Ui.Row(sightings.Zip(marks, (icon, mark) => icon.Holding(mark.Stretch()))).Hidden();
        // Kept outside the plank's row and hung 78 below the top, so its text does not widen the
        // row. The fanfare component added to the safe area takes it as its text field.
        var penalty = Ui.Text(Style.Banner).Tinted(Palette.Coral).Size(140, 44).At(TextAnchor.UpperCenter, 0, -78);
        var safeArea = Ui.Sheet(Ui.Row(Picture(48).As(out var icon), readings, security).On(Art.Plank, 10).At(TextAnchor.UpperCenter, 0, -8), penalty);
        return Ui.Sheet(safeArea).With(new MinigameScoreBox
        {
            m_SafeArea = safeArea.RectTransform,
            Label = score,
            TimeLabel = time,
            m_TimeScoreRegion = clock.SceneObject,
            Icon = icon,
            ScrollBar = speed,
            Cannon_Root = cannon.SceneObject,
            CannonBallEmptyImages = sockets,
            CannonBallImages = balls,
            SecurityRoot = security.SceneObject,
            SecurityIcons = sightings,
            SecurityIconMarkers = marks,
            mScoreFanfare = safeArea.AddComponent(new TextModificationFanfare { mTextField = penalty }),
        });
    }

    /// <summary>
    /// Fills from the bottom, so a ball can be drawn partly loaded over its empty socket. The
    /// result is the ball, not the socket, which is already held by the caller.
    /// </summary>
    private static Image Ball(Image socket)
    {
        var ball = Ui.Image("UGUI/Sailing/cannon_ball_loaded").Stretch();
        ball.Fill = ImageFill.FromBottom;
        socket.Holding(ball);
        return ball;
    }

    /// <summary>A boost on offer: its picture and name, with the number held on a badge, or its price in pearls below.</summary>
    [Template("UGUI/BoostButton")]
    private static SceneObject BoostButton()
    {
        var picture = Ui.Image(Icon.Pearl, 40);
        var name = Ui.Text(Style.Number).Size(92, 18);
        var count = Ui.Text(Style.Number);
        var owned = Ui.Badge(count);
        var price = Ui.Text(Style.Number).Size(40, 20);
        // The price row and the owned badge are both built visible. The component receives a root
        // for each, so it can hide the one that does not apply.
        var cost = Ui.Row(Ui.Image(Icon.Pearl, 20), price).At(TextAnchor.LowerCenter, 0, -8);
        var button = Ui.Button(Style.Primary, Ui.Column(picture, name)).Size(100, 76).Holding(owned, cost);
        return button.SceneObject.With(new BoostButton
        {
            BoostName = name,
            BoostImage = picture,
            Button = button,
            CostRoot = cost.SceneObject,
            CostLabel = price,
            OwnedRoot = owned.SceneObject,
            OwnedCountLabel = count,
        });
    }

    [Template("UGUI/MinigameCounterToast")]
    private static SceneObject Toast() => Ui.Box(Ui.Text(Style.Banner).Stretch().As(out var label)).Size(120, 48)
        .With(new MinigameResultToast { Labels = [label], AnimateOutStyle = MinigameResultToast.AnimateOutStyleType.ScaleDown });

    [Template("UGUI/Sailing/AirshipSkipButton")]
    private static SceneObject AirshipSkip()
    {
        var strip = Ui.Box(Ui.Button(Style.Primary, Icon.Map, "ui/skip_sailing").Width(SkipWidth).At(TextAnchor.MiddleRight, -12, 0).As(out var button)).AlongBottom(68);
        // AddComponent returns the new component, so its Pressed method can be wired in the same
        // statement.
        button.OnClick(strip.AddComponent<AirshipSkipButton>().Pressed);
        var safeArea = Ui.Sheet(strip);
        // The strip, not the button, is the item to reveal, so the whole 68 high band moves or
        // shows together.
        return Ui.Sheet(safeArea).With(new GeneralSafeAreaController { m_SafeArea = safeArea.RectTransform, m_ItemsToReveal = [strip.RectTransform] });
    }

    [Template("Effects/Sailing_Go")]
    private static SceneObject Go() => OverInterface(Fx.Effect(Fx.Confetti(70).OnInterface(), Fx.Stars().OnInterface()).Resized(0.6f));
}
