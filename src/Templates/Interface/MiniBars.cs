/*
 * Builds the missions bar and the photo bar, with the list rows, headings and sparkle effect that
 * go with them. Each bar has a round button in view and a board placed just off the screen;
 * pressing the button calls the bar's controller, which holds the board as BarBackground. Missions
 * also makes the hidden details bubble through Details and hands its panel to MiniMissionsBar.
 * Controls are made first, then the controller, and last the presses are bound to its methods.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The two bars that slide in from the screen's edges: missions on the left, the camera on the right.</summary>
internal static class MiniBars
{
    private const float Width = 60;

    /// <summary>How far a bar's board reaches past the edge of the screen, to hide its outer frame.</summary>
    private const float Overhang = 20;

    /// <summary>The room left above for the menu button.</summary>
    private const float Top = 72;

    public static SceneObject Missions()
    {
        // The content has a width but no height yet, and the range of the scroll depends on that
        // height, so whatever adds rows must see that it grows.
        var content = Ui.Box().Size(Width, 0).At(TextAnchor.UpperCenter);
        var list = Ui.Block(Color.Clear).Named("List").Solid().Clipped().Stretch(new Padding(0, 10, 4, 10)).Holding(content);
        var scroll = list.With(new MiniMissionScrollHelper()).SceneObject.AddComponent(new ScrollView { Content = content.RectTransform });
        // The pivot on the board's right edge, anchored to the left of the screen, puts the board
        // at -60 to 0, out of view. The plank reaches 20 further: with the board moved right by 60
        // it covers -20 to 60, so its outer frame is still off the screen.
        var board = Ui.Box(Ui.Image(Art.Plank).Solid().Stretch(new Padding(-Overhang, 0, 0, 0)), list)
            .Named("Bar").Width(Width).At(Vector2.Zero, Vector2.UnitX).Span(Axis.Vertical, 12, Top);
        // The button's centre is 72 + 27 = 99 below the top; being 54 high, it begins exactly at
        // 72, where the room for the menu button ends.
        var safeArea = Ui.Sheet(
            Ui.RoundButton(Style.Wood, Icon.Scroll, 54).Named("MissionsButton").At(new Vector2(0, 1), new Vector2(0.5f), 39, -Top - 27)
                .As(out var expand),
            board,
            Details().As(out var details));

        var bar = new MiniMissionsBar
        {
            m_SafeAreaHolder = safeArea.RectTransform,
            ExpandButton = expand.SceneObject,
            BarBackground = board,
            DetailsPanel = details,
            ScrollContent = content.RectTransform,
            ButtonsScrollRect = scroll,
        };
        expand.OnClick(bar.ExpandButtonPressed);
        return Ui.Sheet(safeArea).Named("Missions").With(bar);
    }

    public static SceneObject Photos()
    {
        var buttons = Ui.Column(
            Ui.RoundButton(Style.Cancel, Icon.Close, 40).Named("CloseCamera").As(out var close),
            Ui.RoundButton(Style.Primary, Icon.Rotate, 44).Named("Selfie").As(out var pose),
            Ui.RoundButton(Style.Confirm, Icon.Camera, 50).Named("Shutter").As(out var shutter),
            Ui.RoundButton(Style.Plain, Ui.Image("UGUI/MiniMissionsBar/album"), 44).Named("Album").As(out var album));
        // This mirrors the missions board: the pivot on its left edge sits on the right of the
        // screen, and the plank overhangs to the right. The four buttons are 40 + 44 + 50 + 44 =
        // 178 high, which leaves 74 of the 252 for gaps and margins.
        var board = Ui.Box(Ui.Image(Art.Plank).Solid().Stretch(new Padding(0, 0, -Overhang, 0)), buttons.At(TextAnchor.MiddleCenter, 2))
            .Named("Bar").Size(Width, 252).At(new Vector2(1, 0.5f), new Vector2(0, 0.5f));
        var safeArea = Ui.Sheet(
            Ui.RoundButton(Style.Wood, Icon.Camera, 54).Named("CameraButton").At(new Vector2(1, 0.5f), new Vector2(0.5f), -39)
                .As(out var expand),
            board);

        var bar = new MiniPhotoBar { m_SafeAreaHolder = safeArea.RectTransform, ExpandButton = expand.SceneObject, BarBackground = board };
        expand.OnClick(bar.ExpandButtonPressed);
        close.OnClick(bar.HidePanel);
        pose.OnClick(bar.ChangePoseMode);
        shutter.OnClick(bar.TakePhoto);
        album.OnClick(bar.SelectAlbum);
        return Ui.Sheet(safeArea).Named("Photos").With(bar);
    }

    [Template("UGUI/QuestItem")]
    private static SceneObject ListItem()
    {
        // The texture given here is what shows until another is set on CharacterIcon.
        var portrait = new RawImage { Texture = Resources.Load<Texture>("UGUI/MiniMissionsBar/unknown_giver"), TakesHits = false };
        // The timer and the tick share the lower right corner, and both start hidden.
        var tile = Ui.Image("UGUI/MiniMissionsBar/mini_mission_list_item").Solid().At(new Vector2(0.5f, 1), new Vector2(0.5f)).Holding(
            Ui.Of(portrait).Stretch(4),
            Ui.Image(Icon.Clock, 18).At(TextAnchor.LowerRight, 3, -1).Hidden().As(out var timer),
            Ui.Block(Palette.Leaf, 10).Size(20).Holding(Ui.Image(Icon.Tick).Stretch(2))
                .At(TextAnchor.LowerRight, 4, -2).Hidden().As(out var tick));
        var item = new MiniMissionListItem
        {
            BackgroundImage = tile,
            CharacterIcon = portrait,
            CompleteMarker = tick.SceneObject,
            TimerMarker = timer,
        };
        return tile.With(item).SceneObject;
    }

    /// <summary>
    /// The closing digit pairs a path with its heading: 0 for story, 1 for side, 2 for errands.
    /// </summary>
    [Template("UGUI/missions_bar/MissionCategory0")]
    private static SceneObject StoryHeader() => Header("ui/missions_story");

    [Template("UGUI/missions_bar/MissionCategory1")]
    private static SceneObject SideHeader() => Header("ui/missions_side");

    [Template("UGUI/missions_bar/MissionCategory2")]
    private static SceneObject ErrandsHeader() => Header("ui/missions_errands");

    [Template("Effects/UGUIHilightParticlesSelfDestruct")]
    private static SceneObject Sparkle() => Fx.Effect(Fx.Sparkles(16));

    private static SceneObject Header(string key) =>
        Ui.Text(Style.Number with { Size = 12 }, key).Size(52, 25).At(TextAnchor.UpperCenter).SceneObject;

    private static MiniMissionDetailsPanel Details()
    {
        var small = Style.Strong with { Size = 13 };
        // The bubble's pivot is its top left corner, so a longer story makes it grow downwards
        // while its top stays 20 above the middle of the holder.
        var body = Ui.Column(
            Ui.Row(
                Ui.Of(new DynamicRawImage { TakesHits = false }).Size(34).As(out var icon),
                Ui.Text(Style.Strong).Wrapped().WideInSpare().Aligned(TextAnchor.MiddleLeft).As(out var title),
                Ui.Row(Ui.Text(Style.Number).As(out var count)).On(Art.Track, new Padding(9, 4, 9, 4)).As(out var counter))
                .Spaced(8).Wide(),
            Ui.Well(Ui.Text(Style.Body with { Size = 13 }).Wrapped().Wide().Aligned(TextAnchor.UpperLeft).As(out var story))
                .Padded(9).As(out var well),
            Ui.Row(Ui.Image(Icon.Clock, 18), Ui.Text(small).As(out var time)).Spaced(4).As(out var timer),
            Ui.Row(
                Ui.Image(Icon.Star, 20).As(out var star),
                Ui.Text(small).As(out var xp),
                Ui.Of(new DynamicRawImage { TakesHits = false }).Size(22).As(out var rewardIcon),
                Ui.Text(small).As(out var reward)).Spaced(6).As(out var rewards))
            .Spaced(6).On(Art.Bubble, new Padding(12, 10, 12, 13)).Width(300).At(new Vector2(0, 0.5f), new Vector2(0, 1), 16, 20);
        // Hits on the well fall through to the bubble behind, which is the part made clickable
        // below. If the well has no Image, the assignment is skipped.
        well.GetComponent<Image>()?.TakesHits = false;

        var panel = new MiniMissionDetailsPanel
        {
            TitleText = title,
            DetailsText = story,
            CounterText = count,
            TimerText = time,
            XPText = xp,
            RewardText = reward,
            XPIcon = star.SceneObject,
            ItemIcon = rewardIcon,
            QuestIcon = icon,
            CounterSection = counter.SceneObject,
            TimerSection = timer.SceneObject,
            Background = body.RectTransform,
            TextBackground = well.RectTransform,
            m_BottomStatusBar = rewards.RectTransform,
        };
        Ui.Clickable(body).OnClick(panel.PanelPressed);
        // The tail turns about a point 4.5 from the holder's left edge, while the bubble starts at
        // 16.
        var tail = Ui.Image(Art.BubbleTail).At(new Vector2(0, 0.5f), new Vector2(0.5f, 0), 4.5f).Tilted(-90);
        return Ui.Box(body, tail).Named("MissionDetails").Size(100, 0).At(Vector2.Zero, new Vector2(0.5f)).Hidden().AddComponent(panel);
    }
}
