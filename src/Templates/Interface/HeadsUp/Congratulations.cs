/*
 * Builds the congratulations popup and the confetti effect as two separate templates. The popup
 * has two panels in one content box, the message and the list of unlocked items, and the list
 * starts hidden. One component holds references to the parts of both, and each panel's button
 * calls a different method on it. The confetti is made of particles and put on the interface's
 * model layer.
 */
using Quillhaven.Kelpmoor.Templates.Scenes;

namespace Quillhaven.Kelpmoor.Templates.Interface.HeadsUp;

/// <summary>The popup that celebrates a milestone, and its confetti.</summary>
internal static class Congratulations
{
    /// <summary>A cell of the list of what a new level puts on sale, at the least: wide enough for any name in two lines.</summary>
    public static readonly Vector2 UnlockCell = new(120, 124);

    /// <summary>
    /// The widest a reward's name stands beside the experience bar, clear of the star that overhangs the bar: a longer one takes two
    /// lines.
    /// </summary>
    private const float RewardNameWidth = 166;

    [Template("UGUI/CongratulationsPopup")]
    private static SceneObject Popup()
    {
        // The arguments are size, x, y and tilt. The middle star is larger, 76 against 58, and
        // stands 14 units higher, while the outer two lean opposite ways. Before tilting, the
        // middle one reaches 38 from the centre and the others start at 64 - 29 = 35, so they
        // overlap slightly. The same array goes to the popup, so its order there is left, middle,
        // right.
        SceneObject[] stars = [Star(58, -64, 46, tilt: 16), Star(76, 0, 60, tilt: 0), Star(58, 64, 46, tilt: -16)];
        // The five emblems share one spot over the rays and all start hidden, so the popup has to
        // show the one that fits the occasion. The rays are 120 wide in a box of 76 and spill 22
        // units over each side without taking more room in the panel. Reward and experience bar
        // sit in one well but have fields of their own, so each can be shown alone.
        var message = Ui.Panel(400,
            Ui.Box(stars).Size(0).At(TextAnchor.UpperCenter, y: -8),
            Ui.Title("ui/congratulations"),
            Ui.Box(
                Ui.Image(Art.Rays).Tinted(Palette.Gold.WithAlpha(0.6f)).Size(120),
                Emblem(Art.Of(Icon.Boat)).As(out var boat),
                Emblem(Resources.Load<Sprite>("UGUI/Menu/crew")).As(out var hire),
                Emblem(Resources.Load<Sprite>("ItemIcons/special_19")).As(out var levelUp),
                Emblem(Art.Of(Icon.Scroll)).As(out var mission),
                Emblem(Art.Of(Icon.Hammer)).As(out var skill)).Size(76),
            Ui.Text(Style.Strong with { Size = 18 }).Wrapped().As(out var label),
            Ui.Well(Ui.Row(
                Ui.Row(Ui.Of(new DynamicRawImage()).Size(34).As(out var rewardIcon), Ui.Text(Style.Strong).Wrapped().MaxWidth(RewardNameWidth).As(out var rewardText))
                    .Spaced(4).As(out var reward),
                Ui.Bar(120, Palette.Lagoon).Holding(Ui.Image(Icon.Star, 32).At(TextAnchor.MiddleLeft, -16, 1)).As(out var experience))
                .Spaced(24)).As(out var rewards),
            Ui.Button(Style.Confirm, "ui/continue").Width(180).As(out var confirm)).At(TextAnchor.MiddleCenter, y: -24);

        // Created before the panel because the scroll view wraps it and the popup also needs it
        // directly, to add the unlocked items.
        var grid = Ui.Of(new QVGridLayout { GridSize = UnlockCell, ArrangementType = QVGridLayout.eArrangementType.FIXED_GRID_SPACING });
        var unlocks = Ui.Panel(520, 400,
            Ui.Title("ui/unlocked_title"),
            Ui.Scroll(grid).As(out var list),
            Ui.Text(Style.Caption).Wrapped().Height(34).Wide().Hidden().As(out var tooltip),
            Ui.Button(Style.Confirm, "ui/continue").Width(180).As(out var done));

        // The background is kept out of the content box, so the popup can move or scale its panels
        // without moving what lies behind them. In the sheet it comes first and is therefore drawn
        // beneath.
        var content = Ui.Box(message, unlocks.Hidden()).Stretch();
        var background = Ui.Modal();
        var popup = new CongratulationsPopup
        {
            PopupRootSceneObject = content,
            Background = background,
            MessageRoot = message.SceneObject,
            Stars = stars,
            LabelText = label,
            BoatIcon = boat,
            HireIcon = hire,
            LevelUpIcon = levelUp,
            MissionIcon = mission,
            SkillIcon = skill,
            ContinueButton = confirm.SceneObject,
            RewardsBar = rewards.SceneObject,
            RewardSection = reward.SceneObject,
            RewardsText = rewardText,
            RewardIcon = rewardIcon,
            XPBar = experience,
            UnlockedItemsBGRoot = unlocks.SceneObject,
            UnlockedItemsScrollView = list.RectTransform,
            UnlockedGrid = grid,
            ToolTipText = tooltip,
        };
        confirm.OnClick(popup.ConfirmAction);
        done.OnClick(popup.ButtonPressed_Continue);
        return Ui.Sheet(background, content).With(popup);
    }

    [Template("Effects/CongratulationsParticles")]
    private static SceneObject Confetti()
    {
        var effect = Fx.Effect(Fx.Confetti(90).OnInterface(), Fx.Sparkles().OnInterface());
        // Must come after the effect is put together, so that the layer reaches both the confetti
        // and the sparkles under it.
        effect.SetLayerRecursively(InterfaceRoot.ModelLayer);
        effect.Transform.LocalScale = new Vector3(0.6f);
        return effect;
    }

    private static SceneObject Star(float size, float x, float y, float tilt) =>
        Ui.Image(Icon.Star, size).At(TextAnchor.MiddleCenter, x, y).Tilted(tilt).SceneObject;

    /// <summary>
    /// Hidden from the start, so an emblem that the popup doesn't choose never appears.
    /// </summary>
    private static SceneObject Emblem(Sprite picture) => Ui.Image(picture).Size(72).Hidden().SceneObject;
}
