/*
 * Builds the page about one crew member: a skill card at the top, with the hearts and the badges
 * placed under it in the same scrolling contents, and a send-home button outside the scroll.
 * Everything is made visible inside a hidden root, and the controller gets the separate areas to
 * choose between. The caller shows the page and connects the button's click.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Crew;

/// <summary>The crew screen's page about one member: a skill and its level, or the captain's level and the crew's badges.</summary>
internal static class CharacterInfoTemplate
{
    /// <summary>
    /// The hearts and the badges are placed from this height, so changing it moves them along with
    /// the card's lower edge.
    /// </summary>
    private const float SkillHeight = 86, BadgeTitleHeight = 30;

    public static CrewScreenCharacterInfo Panel()
    {
        var icon = Ui.Of(new DynamicRawImage()).Size(60);
        var skill = Ui.Text(Style.Heading).Aligned(TextAnchor.MiddleLeft).Wide();
        var level = Ui.Text(Style.Strong).Aligned(TextAnchor.MiddleLeft).Wide();
        var bar = Ui.Bar(220, Palette.Lime);
        var levelRoot = Ui.Column(level, bar).Spaced(2).Aligned(TextAnchor.MiddleLeft).Wide();
        var skillRoot = Ui.Row(icon, Ui.Column(skill, levelRoot).Spaced(2).Wide()).Spaced(10).On(Art.Card, new Padding(10, 8))
            .Named("Skill").AlongTop(SkillHeight, 8);
        skillRoot.Span(Axis.Horizontal, 8, 8);

        var count = Ui.Text(Style.Strong);
        var countdown = Ui.Text(Style.Caption);
        // The skill card ends at 8 + 86 = 94 from the top, and this row starts at 108, which
        // leaves 14 between them.
        var hearts = Ui.Row(Ui.Image(Icon.Heart, 30), count, countdown).Spaced(6).Named("Hearts").At(TextAnchor.UpperLeft, 20, -SkillHeight - 22);
        var sendHome = Ui.Button(Style.Primary, Icon.Home, "ui/send_home").Named("SendHome").Size(180, 48).At(TextAnchor.LowerCenter, y: 16);

        var badgeTitle = Ui.Text(Style.Heading, "ui/crew_badges_title").Named("BadgeTitle").AlongTop(BadgeTitleHeight);
        // Starts at 104, across the same space as the hearts. Pivoted at its top, the box grows
        // downwards when its height is set.
        var badges = Ui.Box(badgeTitle).Named("Badges").At(TextAnchor.UpperCenter, y: -SkillHeight - 18).Pivoted(TextAnchor.UpperCenter);
        badges.Span(Axis.Horizontal, 8, 8);
        var contents = Ui.Box(skillRoot, hearts, badges).Named("Contents");
        // The 74 at the bottom keeps the list clear of the button, which ends at 16 + 48 = 64, so
        // 10 remain between them.
        var view = Ui.Scroll(contents).Stretch(new Padding(8, 74, 8, 10));

        var panel = new CrewScreenCharacterInfo
        {
            SkillImage = icon,
            skillText = skill,
            levelText = level,
            xpBar = bar,
            skillRoot = skillRoot.SceneObject,
            levelRoot = levelRoot.SceneObject,
            sendHomeButton = sendHome.SceneObject,
            HeartsArea = hearts.SceneObject,
            HeartsCount = count,
            HeartsCountdown = countdown,
            ScrollRect = view,
            ScrollContents = contents.RectTransform,
            BadgeContents = badges.RectTransform,
            BadgeTitleArea = badgeTitle.RectTransform,
        };
        // The button is a sibling of the scroll view, so it stays put while the contents move.
        return Ui.Box(view.SceneObject, sendHome).Named("Info").Stretch().Hidden().AddComponent(panel);
    }
}
