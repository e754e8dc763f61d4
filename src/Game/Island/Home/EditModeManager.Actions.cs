/*
 * Opens the theme screen or the upgrade panel for the selected object, and plays the totem's badge
 * animation as a chain of callbacks. ShowTotemUpdate transitions out, sets the totem's camera,
 * transitions in and animates; ReturnFromTotem then gives the camera back, and TotemUpdateFinished
 * clears mShowingTotemAnim. PlacementSettled starts the chain when a placement brings a new badge.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home;

// Restyling and upgrading the selection, and the totem's celebration of a new badge.
public partial class EditModeManager
{
    public const int TotemAssetId = 1437;

    private const float IrisSeconds = 0.5f;
    private const float CameraReturnSeconds = 0.7f;

    public void ThemeSelectedObject()
    {
        if (!ActiveEditObject.Exists)
            return;

        // Construction under way on a building blocks theming, and the message names that
        // building.
        if (IsAnyConstructionHappening(out var building))
        {
            var title = TranslationsDataManager.GetKeyValue(IslandObjectDataManager.GetIslandAssetData(building)?.title ?? "");
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue("ui/other_construction_active").Replace("[BUILDING_TITLE]", title));
            return;
        }

        if (IslandObjectOf(ActiveEditObject) is not { } target)
            return;

        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.ThemeIslandAssetScreen,
            preShowAction: _ => ThemeIslandAssetScreen.Instance.SetupForIslandAsset(target));
    }

    public void UpgradeSelectedObject()
    {
        if (!ActiveEditObject.Exists || mActiveMapSource is not { } map || !ObjectUpgradePanel.Instance.Exists)
            return;

        // The uid and asset are read from the map at the start cell, which a committed move or
        // placement sets to the object's new cell.
        var tile = map.GetTile(m_StartDragX, m_StartDragY);
        ObjectUpgradePanel.Instance.Show(ActiveEditObject, tile.uid, tile.item, GetUpgradeLevelForUID(tile.uid));
    }

    /// <summary>Swings the camera round the totem while it stacks the new head. An island without a totem has nothing to show.</summary>
    public void ShowTotemUpdate()
    {
        if (FindTotem() is null)
        {
            ScreensController.Instance.SetCloseButtonVisible(true);
            return;
        }

        mShowingTotemAnim = true;
        ScreensController.Instance.SetCloseButtonVisible(false);
        Menu?.Hide(instantly: false, permanently: false);
        var iris = TransitionOverlayController.Instance;
        iris.TransitionOut(() =>
        {
            // Looked up again, since the totem may be gone once the transition ends. The chain
            // must still reach TotemUpdateFinished, or the flag would stay set and the menu
            // hidden.
            if (FindTotem() is not { } totem)
            {
                iris.TransitionIn(TotemUpdateFinished, IrisSeconds);
                return;
            }

            totem.SetupAnimationCamera();
            iris.TransitionIn(() => totem.AnimatePowerBadgeUpdate(null, () => iris.TransitionOut(ReturnFromTotem, IrisSeconds)), IrisSeconds);
        }, IrisSeconds);
    }

    /// <summary>
    /// Finds the totem's cell in the map of subsection 0, then the live object on that cell. Null
    /// if the outdoor scene is absent, the cell has no object, or the object has no TotemObject in
    /// its children.
    /// </summary>
    private static TotemObject? FindTotem()
    {
        var master = MasterMapDataManager.Instance;
        if (master.GetGridSceneManagerForSection(0) is not { Exists: true } outdoors)
            return null;

        var cell = master.FindItemInSubsection(0, TotemAssetId, -1);
        return outdoors.GetObjectAtGrid(cell.x, cell.y)?.GetComponentInChildren<TotemObject>();
    }

    private void ReturnFromTotem()
    {
        ScreensController.Instance.SetCloseButtonVisible(true);
        Menu?.Show(instantly: false);
        // The camera changes state before the view transitions back in, so that the jump away from
        // the totem is not seen.
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, instantly: true, CameraReturnSeconds, Ease.QuadInOut);
        TransitionOverlayController.Instance.TransitionIn(TotemUpdateFinished, IrisSeconds);
    }

    private void TotemUpdateFinished()
    {
        mShowingTotemAnim = false;
        ScreensController.Instance.SetCloseButtonVisible(true);
        Menu?.Show(instantly: false);
    }
}
