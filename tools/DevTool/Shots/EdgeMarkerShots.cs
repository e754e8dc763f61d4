/*
 * Puts the game's own edge markers on screen for up to six talkers outside the camera's view. The
 * player goes ashore first, so that the camera and the talkers are those of the island.
 */
namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The screen-edge markers, which nothing in play fills: here for the islanders who are out of view, by their faces.</summary>
internal static class EdgeMarkerShots
{
    private const int Markers = 6;

    [GameShot("EdgeMarkers")]
    private static void EdgeMarkers(Player player)
    {
        player.GoAshore();
        var markers = Resources.Load<SceneObject>(GridSceneMarkersManager.TEMPLATE_PATH).Instantiate(RootUGUICanvas.Instance.DynamicUIParent)
            .RequireComponent<GridSceneMarkersManager>();
        var camera = BasicCameraController.Instance.MainCamera;
        // The viewport runs from 0 to 1 each way, so a talker at x 1.2 is out of view. Those
        // without a face are dropped before the six are counted.
        var outOfView = SceneManager.FindComponents<DialogueObject>()
            .Where(talker => camera.WorldToViewportPoint(talker.Transform.Position) is var point && (point.X is < 0 or > 1 || point.Y is < 0 or > 1))
            .Select(talker => (talker, Face: DialogueManager.GetCharacterIconTextureForName(
                talker.GetStringProperty("char_name", GridItemPropertyType.StringValueProperty, null))))
            .Where(each => each.Face is not null)
            .Take(Markers);
        foreach (var (talker, face) in outOfView)
            markers.AddObject(talker.SceneObject, face);

        player.Wait(1);
    }
}
