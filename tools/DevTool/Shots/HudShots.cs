/*
 * Fills the HUD and its popups with sample values by calling the running game's own controllers.
 * Things that belong to a spot in the world, such as a building site or the source of some coins,
 * are given an empty object from PlaceInView, so that they land in the picture wherever the camera
 * is. None of the methods waits for the screen to settle, as GameShots does that after each one.
 */
namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The HUD, its menu, and what it shows over the island.</summary>
internal static class HudShots
{
    private static MainMenuController Hud => MainMenuController.Instance;

    [GameShot("Hud")]
    private static void Counters(Player player)
    {
        var source = PlaceInView(0.6f, 0.4f);
        Hud.SetButtonActive(true);
        Hud.SetStatusVisibility(MainMenuController.StatusArea.Energy, true, permanent: true);
        GameStateManager.Instance.ModifyFuel(-4);
        GameStateManager.Instance.ModifyRegularXP(8, true, null, null);
        GameStateManager.Instance.ModifyNumCoins(1250, true, source);
        ResumeScreen.Instance.Show("Gull Rock", true, 0);
    }

    [GameShot("HudMenu")]
    private static void Menu(Player player)
    {
        Hud.SetButtonActive(true);
        Hud.DisplayGeneralMessage("The cottage is finished");
        Hud.ToggleMenuVisibility();
    }

    [GameShot("HudOverlays")]
    private static void Overlays(Player player)
    {
        var overlays = RootUGUICanvas.Instance.DynamicUIParent;
        var bar = Resources.Load<ProgressBarController>("UGUI/ProgressBar").Instantiate(overlays);
        bar.SetSourceObject(PlaceInView(0.25f, 0.7f), Vector3.Zero);
        bar.SetTargetItem(0, isSecret: true);
        bar.SetPercentageComplete(0.6f, 125);

        var site = PlaceInView(0.6f, 0.3f);
        Resources.Load<ConstructionBoard>("UI/ConstructionBoard").Instantiate(site.Transform).ShowConstructionProgress("Cottage", 3900, 9000);
        var hurry = Resources.Load<ConstructionSpeedUpMarker>("UGUI/ConstructionSpeedUpMarker").Instantiate(overlays);
        hurry.Show(site.Transform.Position, null);
        // The same 3900 as on the board above, so that the two show one state of the building.
        hurry.UpdateConstructionProgress(3900);
        Resources.Load<SceneObject>("UI/NewResidentMarker").Instantiate(PlaceInView(0.3f, 0.3f).Transform);
    }

    /// <summary>
    /// The popup's Instance is used inside the callback, once Load has brought the popup in.
    /// </summary>
    [GameShot("HudLevelUp")]
    private static void LevelUp(Player player) => CongratulationsPopup.Load(() => CongratulationsPopup.Instance.ShowLevelUp(1, null, 0));

    [GameShot("HudMissionComplete")]
    private static void MissionComplete(Player player)
    {
        var mission = new DialogueData { xp = 10, DialogueResult = (int)DialogueResultType.ResSoftCurrency, DialogueResultData = [25] };
        CongratulationsPopup.Load(() => CongratulationsPopup.Instance.ShowMissionComplete(mission, 0, 5, 15, false, null));
    }

    /// <summary>
    /// Takes x and y as shares of the view, 0.5 and 0.5 being its middle, and sets the place 7 in
    /// front of the camera. Only the camera's turn about the vertical is copied, so what is put
    /// there stands upright even when the camera looks down.
    /// </summary>
    private static SceneObject PlaceInView(float x, float y)
    {
        var place = SceneObject.Create("Place");
        var camera = BasicCameraController.Instance.MainCamera;
        place.Transform.Position = camera.ViewportToWorldPoint(new Vector3(x, y, 7));
        place.Transform.Rotation = Quaternion.Euler(0, camera.Transform.EulerAngles.Y, 0);
        return place;
    }
}
