/*
 * Builds the screen shown after a sailing game, the chest that stands on its result bar, and the
 * burst for opening one. The screen offers an empty Stage, and the chest template has a root of no
 * size, so a chest can be placed by its centre alone. Results, bar and the no-reward message sit
 * in one box and are wrapped with Fadeable, so SailingConclusionScreen can fade each section
 * separately. The chest's prizes, rays and the prompt to continue begin hidden.
 */
using static Quillhaven.Kelpmoor.Templates.Sea.VoyageInterface;

namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The results of a sailing game, and its chests.</summary>
internal static class VoyageResults
{
    /// <summary>
    /// BarWidth is shared by the fill, the track and the box around them, so they stay aligned. The
    /// scale shrinks a 128 chest to about 54 units on the bar.
    /// </summary>
    private const float BarWidth = 340, ChestOnBarScale = 0.42f;

    [Template("UGUI/SailingConclusionScreen")]
    private static SceneObject Results()
    {
        // Anchors a part at the lower left corner with its pivot in the middle, so its x is the
        // distance along the bar. The indicator text starts at 0, the bar's left end.
        static T OnBar<T>(T part, float y) where T : SceneElement => part.At(Vector2.Zero, new(0.5f, 0.5f), 0, y);

        var result = Ui.Row(
            Picture(60).As(out var icon),
            Ui.Text(Style.Banner).As(out var score),
            Ui.Row(Ui.Image(Icon.Clock, 36), Ui.Text(Style.Banner).As(out var time)).As(out var clock)).At(TextAnchor.UpperCenter, 0, -14);
        // The pivot is on the left edge, so a change of width grows or shrinks the fill from its
        // right end while the start stays put.
        var fill = Ui.Block(Palette.Gold, radius: 7).Size(BarWidth, 14).At(Vector2.Zero, new(0, 0.5f), 0, 34);
        // Larger than the fill by 6 each way and moved 3 to the left, which leaves an even rim of
        // 3: it runs from -3 to 343 around a fill from 0 to 340, and from 24 to 44 around 27 to
        // 41.
        var track = Ui.Block(Palette.Bark, radius: 10).Size(BarWidth + 6, 20).At(Vector2.Zero, new(0, 0.5f), -3, 34);
        var mark = OnBar(Ui.Text(Style.Strong).Size(48, 22), 11);
        var bar = Ui.Box(track, fill, mark).Size(BarWidth, 100).At(TextAnchor.LowerCenter, 0, 0);
        var nothing = Ui.Column(
            Ui.Image("UGUI/chests/reward_chest_0_closed").Size(96).Tinted(Color.White.WithAlpha(0.5f)),
            Ui.Text(Style.Heading, "minigame/no_reward"),
            Ui.Text(Style.Body, "minigame/no_reward_hint")).Spaced(4).At(TextAnchor.MiddleCenter, 0, 0).Hidden();
        // A point without size, 42 below the middle of the 200 high box and so 58 above its
        // bottom, just over the bar, whose centre line is at 34.
        var stage = Ui.Box().Size(0, 0).At(TextAnchor.MiddleCenter, 0, -42);
        var panel = Ui.Panel(440, Ui.Title(Ui.Text(Style.Title).As(out var title)), Ui.Box(result, bar, nothing, stage).Size(390, 200));
        var prompt = Ui.Text(Style.Title, "minigame/go_on").At(TextAnchor.LowerCenter, 0, 36).Hidden();
        // Fully transparent but solid, so it still receives clicks. It comes after the safe area
        // in the outer sheet and so lies over the panel, which lets a click anywhere reach the
        // screen's handler.
        var anywhere = Ui.Clickable(Ui.Block(Color.White.WithAlpha(0)).Solid().Stretch());
        var safeArea = Ui.Sheet(panel.At(TextAnchor.MiddleCenter, 0, 20), prompt);

        var screen = new SailingConclusionScreen
        {
            m_SafeArea = safeArea.RectTransform,
            MiniGameTitleText = title,
            GameIcon = icon,
            ResultText = score,
            m_TimeScoreArea = clock.SceneObject,
            m_TimeScoreResultText = time,
            ResultBar = fill.RectTransform,
            ResultBarIndicatorText = mark,
            BarParentClip = bar.RectTransform,
            MidSectionGroup = Fadeable(result),
            BarSectionGroup = Fadeable(bar),
            NoRewardSectionGroup = Fadeable(nothing),
            Stage = stage.RectTransform,
            ContinuePrompt = prompt.SceneObject,
        };
        anywhere.OnClick(screen.Button_ScreenClicked);
        return Ui.Sheet(safeArea, anywhere).With(screen);
    }

    [Template("UGUI/SailingRewardTooltip")]
    private static SceneObject Chest()
    {
        // Listed before the chest picture, so the rays shine from behind it, while the prize comes
        // last and appears in front.
        var rays = Ui.Image(Art.Rays).Tinted(Palette.Gold).Size(210).At(TextAnchor.MiddleCenter, 0, 46).Hidden();
        // The item, coin and pearl fill the same square and all start hidden, so only the one that
        // was won should be shown. The amount sits 70 to the right of them.
        var prize = Ui.Box(
            Picture(76).Stretch().Hidden().As(out var item),
            Ui.Image(Icon.Coin).Stretch(6).Hidden().As(out var coin),
            Ui.Image(Icon.Pearl).Stretch(6).Hidden().As(out var pearl),
            Ui.Text(Style.Banner).Size(70, 44).At(TextAnchor.MiddleCenter, 70, 0).Hidden().As(out var amount)).Size(76).At(TextAnchor.MiddleCenter, 0, 80);
        var chest = Ui.Box(rays, Ui.Image("UGUI/chests/reward_chest_0_closed").Stretch().As(out var picture), prize).Size(128).At(TextAnchor.MiddleCenter, 0, 4);
        // The scale is applied to the chest inside the root, so the root itself stays at scale one
        // and can be moved or animated without losing the reduction.
        return Ui.Box(chest.Resized(ChestOnBarScale)).Size(0, 0).At(Vector2.Zero, new(0.5f, 0.5f)).With(new SailingRewardTooltip
        {
            ChestRoot = chest.RectTransform,
            ChestOpenRoot = prize.RectTransform,
            ChestImage = picture,
            StarBurst = rays.SceneObject,
            ItemTile = item,
            GoldCoin = coin.SceneObject,
            PearlIcon = pearl.SceneObject,
            CoinText = amount,
        });
    }

    [Template("Effects/UGUIChestOpenBurst")]
    private static SceneObject Burst() => OverInterface(Fx.Effect(Fx.Stars().OnInterface(), Fx.Sparkles().Streaming(perSecond: 6).OnInterface()));
}
