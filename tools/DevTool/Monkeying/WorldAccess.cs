/*
 * Answers two questions by looking at the running scene: Obstacle gives the first reason the world
 * cannot be used, and Targets finds the objects that can be tapped. Neither keeps state, so an
 * answer holds only for the moment of asking.
 */
namespace Quillhaven.Kelpmoor.DevTool.Monkeying;

/// <summary>Whether the island or the sea is taking input, and what there is to tap in it.</summary>
internal static class WorldAccess
{
    private static readonly Vector2[] Probes = [new(0.5f, 0.5f), new(0.3f, 0.4f), new(0.7f, 0.6f)];

    /// <summary>What stands between the player and the world, or null when nothing does.</summary>
    public static string? Obstacle()
    {
        if (!Player.IsPlaying)
            return "the game has not started";
        if (TransitionOverlayController.Instance.IsHidingScreen || ScreensController.Instance.IsTransitionHappening)
            return "a transition has not ended";
        // One free probe is enough to pass: a panel over the middle alone does not count as a
        // cover, though the message names what lies at the middle.
        if (Probes.All(probe => Sight.TopHit(probe * Screen.Size) is not null))
            return $"the world is covered by {Sight.TopHit(Screen.Size / 2)?.Transform.Path}";
        // An active sea settles the answer, so the island is not examined behind it.
        if (BoatSceneInteractionController.Instance is { Exists: true, Active: true } sea)
            return sea.InteractionEnabled ? null : "the sea takes no input";
        if (Player.Visit is not { Exists: true, Active: true, InteractionEnabled: true } island)
            return "the island takes no input";
        return island.ActiveGameState == GridSceneInteractionController.GameState.Exploring
            ? null
            : $"the party is still {island.ActiveGameState} ({island.ActiveInteractionObject?.SceneObject.Name})";
    }

    /// <summary>
    /// The query is lazy: the scene is searched and each aim taken when the result is enumerated,
    /// and again on each new enumeration.
    /// </summary>
    public static IEnumerable<(string Name, Vector2 Point)> Targets() =>
        from target in SceneManager.FindComponents<Component>()
        where target is GridSceneInteractionObject or MapTargetButtonController
        let aim = Player.AimAt(Player.MiddleOf(target))
        where aim.Obstacle is null
        select (target.SceneObject.Name, aim.Point);
}
