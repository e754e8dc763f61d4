namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>What a fight puts on the screen: the targets to answer, the rows of hearts, and the bubbles that say how a blow went.</summary>
internal static class CombatInterface
{
    /// <summary>A press counts within this of the target's middle, in canvas units.</summary>
    private const float Reach = 40, BadgeSize = 104, TargetSize = 150, HeartSize = 38;

    [Template("UGUI/Combat/CombatSwipeMarker")]
    private static SceneObject SwipeMarker() => Target(Ui.Image("UGUI/Combat/swipe_arrow").Size(64, 96).At(TextAnchor.MiddleCenter, 0, 34));

    [Template("UGUI/Combat/CombatDefendMarker")]
    private static SceneObject DefendMarker() => Target(Ui.Image("UGUI/Combat/defend_shield").Size(60));

    [Template("UGUI/Combat/HeartSymbolEmpty")]
    private static SceneObject EmptyHeart() => Heart("UGUI/Combat/heart_empty");

    [Template("UGUI/Combat/HeartSymbolCrewHalf")]
    private static SceneObject CrewHalfHeart() => Heart("UGUI/Combat/heart_crew_half");

    [Template("UGUI/Combat/HeartSymbolCrewFull")]
    private static SceneObject CrewFullHeart() => Heart("UGUI/Combat/heart_crew_full");

    [Template("UGUI/Combat/HeartSymbolEnemyHalf")]
    private static SceneObject EnemyHalfHeart() => Heart("UGUI/Combat/heart_enemy_half");

    [Template("UGUI/Combat/HeartSymbolEnemyFull")]
    private static SceneObject EnemyFullHeart() => Heart("UGUI/Combat/heart_enemy_full");

    [Template("UGUI/Combat/BubbleMiss")]
    private static SceneObject Missed() => Bubble("ui/combat_miss", Palette.Stone);

    [Template("UGUI/Combat/BubbleHit")]
    private static SceneObject Hit() => Bubble("ui/combat_hit", Palette.Mango);

    [Template("UGUI/Combat/BubbleCriticalHit")]
    private static SceneObject CriticalHit() => Bubble("ui/combat_critical_hit", Palette.Coral);

    [Template("UGUI/Combat/BubbleBlock")]
    private static SceneObject Blocked() => Bubble("ui/combat_block", Palette.Teal);

    [Template("UGUI/Combat/BubbleCriticalBlock")]
    private static SceneObject CriticalBlock() => Bubble("ui/combat_critical_block", Palette.Lagoon);

    [Template("Effects/UGUIParticleTrail")]
    private static SceneObject FingerTrail()
    {
        var sparks = Fx.Sparkles(0).Streaming(perSecond: 60).OnInterface();
        (sparks.SimulateLocally, sparks.Size, sparks.Speed, sparks.Drag) = (false, (14, 26), (10, 40), 1);
        return new SceneObject("Trail").With(sparks);
    }

    /// <summary>The rows of hearts, over the island view; a fight fills them.</summary>
    public static SceneObject Hearts()
    {
        var safeArea = Ui.Box().Stretch().Named("SafeArea");
        return Ui.Sheet(safeArea).Named("Hearts").With(new HeartsDisplay { m_SafeArea = safeArea.RectTransform });
    }

    /// <summary>
    /// The badges sit in a container of no size at the target's middle, since presses and drags are measured from the container's
    /// lower-left corner. The critical ring runs out first, then the regular one.
    /// </summary>
    private static SceneObject Target(SceneElement picture)
    {
        var (criticalOff, criticalOn) = (Ring(Palette.Ink.WithAlpha(0.3f)), Ring(Palette.Gold));
        var (regularOff, regularOn) = (Ring(Palette.Ink.WithAlpha(0.3f)), Ring(Palette.Coral));
        var badges = Ui.Box(criticalOff, criticalOn, regularOff, regularOn, Ui.Image(Art.Circle).Tinted(Palette.Cream).Size(Reach * 1.6f))
            .Size(0, 0).At(TextAnchor.MiddleCenter).Named("Badges");
        var target = new CombatUIObject
        {
            BadgesContainer = badges.RectTransform,
            CriticalEnabledBadge = criticalOn,
            CriticalDisabledBadge = criticalOff,
            RegularEnabledBadge = regularOn,
            RegularDisabledBadge = regularOff,
            RequiredHitRadius = Reach,
        };
        var catcher = Ui.Block(Color.Clear).Solid().Stretch().Named("Catcher");
        return Ui.Box(catcher, badges, picture).Size(TargetSize).Named("CombatTarget").With(target);
    }

    private static Image Ring(Color colour)
    {
        var ring = Ui.Image(Art.Circle).Tinted(colour).Size(BadgeSize);
        ring.Fill = ImageFill.Clockwise;
        return ring;
    }

    private static SceneObject Heart(string picture) => Ui.Image(picture).Size(HeartSize).SceneObject;

    private static SceneObject Bubble(string key, Color colour) =>
        Ui.Box(Ui.Image("UGUI/Combat/burst").Tinted(colour).Stretch(), Ui.Text(Style.Title, key).Stretch(new Padding(10, 0, 10, 0)))
            .Size(150, 110).Named("Bubble");
}
