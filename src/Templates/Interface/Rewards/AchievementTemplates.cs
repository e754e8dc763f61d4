/*
 * Builds the achievements window and the row for one achievement. The window holds an empty scroll
 * area and tells its screen how much height each row takes; the row is a separate template with
 * its own controller. Row places its parts by fixed offsets in a card of 372 by 100, so a change
 * to one size can make neighbours overlap. Stars supplies two lists matched by index, the empty
 * slots and the stars inside them.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Rewards;

/// <summary>The achievements list: a row for each, with its stars, its bar towards the next tier and the reward that tier pays.</summary>
internal static class AchievementTemplates
{
    private const int StarSlots = 3;
    /// <summary>A row is tall enough for a goal of two lines below its bar; the goal stops short of the collect button.</summary>
    private const float PanelWidth = 460, PanelHeight = 440, RowWidth = 372, RowHeight = 100, RowGap = 6, BarWidth = 170, GoalWidth = 176;

    [Template("UGUI/Screens/AchievementsScreen")]
    private static AchievementsScreen Screen()
    {
        var content = Ui.Box().Named("Rows").Pivoted(TextAnchor.UpperCenter);
        var list = Ui.Scroll(content);
        var panel = Ui.Panel(PanelWidth, PanelHeight, Ui.Title("ui/achievements_title"), list);
        // The screen is told 100 + 6 = 106 for each row. Row's card is 100 tall and hangs 3 down,
        // which leaves half the gap above it and half below.
        return Ui.FullScreen(panel, new AchievementsScreen { ScrollRect = list, ScrollContent = content.RectTransform, mItemHeight = RowHeight + RowGap });
    }

    [Template("UGUI/AchievementListItem")]
    private static SceneObject Row()
    {
        var icon = Ui.Of(new DynamicRawImage { TakesHits = false }).Size(54).At(TextAnchor.MiddleLeft, 12);
        // Starts at 76 and is 190 wide, so it ends at 266, just short of the stars at 270. Three
        // stars of 24 with gaps of 2 end at 346, inside the card's 372.
        var title = Ui.Text(Style.Strong).Aligned(TextAnchor.MiddleLeft).Size(190, 22).At(TextAnchor.UpperLeft, 76, -8);
        var (containers, stars) = Stars();
        var starRow = Ui.Row(containers).Spaced(2).At(TextAnchor.UpperLeft, 270, -6);
        // The pivot on the left edge keeps that end still when the bar's width is scaled. At full
        // length it is 170 - 4 = 166 wide.
        var fill = Ui.Block(Palette.Lagoon, 5).Stretch(2).Pivoted(TextAnchor.MiddleLeft);
        var bar = Ui.Block(Palette.Oak.WithAlpha(0.3f), 7).Size(BarWidth, 14).At(TextAnchor.MiddleLeft, 76, 8).Holding(fill);
        // Runs from 76 to 252, while the collect button begins at 372 - 8 - 108 = 256. Its top is
        // 42 above the card's foot, below the bar, which starts at 51.
        var criteria = Ui.Text(Style.Caption).Wrapped().Aligned(TextAnchor.MiddleLeft).Size(GoalWidth, 36).At(TextAnchor.LowerLeft, 76, 6);
        var rewardIcon = Ui.Of(new DynamicRawImage { TakesHits = false }).Size(30);
        var rewardLabel = Ui.Text(Style.Strong with { Size = 13 }).Size(90, 20);
        var reward = Ui.Column(rewardIcon, rewardLabel).Spaced(2).At(TextAnchor.MiddleRight, -10, -12);
        // Hidden at first, while the reward section is shown; both take the right side of the
        // card, and the controller gets each as a separate object.
        var collect = Ui.Button(Style.Buy, "ui/achievement_reward_waiting").Size(108, 36).At(TextAnchor.LowerRight, -8, 8).Hidden();
        var row = new AchievementItemController
        {
            Title = title,
            Criteria = criteria,
            RewardLabel = rewardLabel,
            AchievementIcon = icon,
            RewardIcon = rewardIcon,
            ProgressBar = fill.SceneObject,
            RewardSection = reward.SceneObject,
            CollectRewardSection = collect.SceneObject,
            StarContainers = [.. containers.Select(container => container.SceneObject)],
            Stars = stars,
        };
        collect.OnClick(row.CollectButtonPressed);
        return Ui.Image(Art.Card).Size(RowWidth, RowHeight).Pivoted(TextAnchor.UpperCenter).At(TextAnchor.UpperCenter, 0, -3)
            .Holding(icon, title, starRow, bar, criteria, reward, collect).Named("Achievement").With(row).SceneObject;
    }

    /// <summary>An empty slot for each tier, holding the star that fills it.</summary>
    private static (List<Image> Containers, List<SceneObject> Stars) Stars()
    {
        // Made into a list so that the stars exist once: the objects put into the containers are
        // the very ones returned for the controller to switch.
        var stars = Enumerable.Range(0, StarSlots).Select(_ => Ui.Image(Icon.Star, 24).At(TextAnchor.MiddleCenter).SceneObject).ToList();
        var containers = stars.ConvertAll(star => Ui.Image(Icon.StarEmpty, 24).Tinted(Palette.Oak.WithAlpha(0.4f)).Holding(star));
        return (containers, stars);
    }
}
