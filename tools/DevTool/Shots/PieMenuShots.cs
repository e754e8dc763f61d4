/*
 * Opens the pie menu by hand on an object near the middle of the view, choosing the one with the
 * most usable actions.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The pie menu, which nothing in play opens, round the first thing ashore that offers the party more than one thing to do.</summary>
internal static class PieMenuShots
{
    [GameShot("PieMenu")]
    private static void Ring(Player player)
    {
        player.GoAshore();
        var pie = Resources.Load<SceneObject>(PieMenuController.TEMPLATE_PATH).Instantiate().RequireComponent<PieMenuController>();
        player.Wait(0.1f);
        var camera = BasicCameraController.Instance.MainCamera;
        // Only objects in front of the camera and in the middle 40 percent of the view both ways
        // count, which leaves room for the ring.
        var chosen = SceneManager.FindComponents<GridSceneInteractionObject>()
            .Where(each => camera.WorldToViewportPoint(each.GetPieMenuOrigin()) is { X: > 0.3f and < 0.7f, Y: > 0.3f and < 0.7f, Z: > 0 })
            .MaxBy(each => Usable(each).Count())
            ?? throw new PlaythroughException("Nothing ashore is in the middle of the view.");
        // With fewer than two usable actions there is no ring to show, so the object is given
        // five.
        if (Usable(chosen).Count() < 2)
            chosen.validInteractions = [InteractionType.Examine, InteractionType.Talk, InteractionType.Open, InteractionType.PickUp, InteractionType.Shake];
        pie.DisplayForObject(chosen.SceneObject);
        player.Wait(1);
    }

    /// <summary>
    /// An action counts only if the party has the ability and the object responds to it.
    /// </summary>
    private static IEnumerable<InteractionType> Usable(GridSceneInteractionObject target) =>
        PieMenuController.ButtonNames.Select(button => button.Kind)
            .Where(kind => GridScenePartyController.Instance.TestPartyHasAbility(kind, target) && target.RespondsToAction(kind));
}
