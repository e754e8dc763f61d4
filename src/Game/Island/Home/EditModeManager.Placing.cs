/*
 * Puts an object from the bag on the island and ties it to a mission that asks for it.
 * PlayAddIslandObjectFromInventorySequence stores the callback and the item, then runs a routine
 * that waits, calls StartPlaceIslandObjectFromInventory and lets the new piece spring up. That
 * call picks the mission, builds a temporary piece and has its cells judged; ConfirmPlacement
 * stores the result if the spot is good. CheckMissionComplete reports the placement to the mission
 * held in mMissionDialogueData, clears it and hands over the save transactions.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home;

// Putting an object from the bag on the island, and serving a mission that asks for it.
public partial class EditModeManager
{
    public const string MissionTargetMarker = "ui/ConstructionPlaceMarker";

    private const float PopInDelay = 1;
    private const float PopInSeconds = 1;
    private const float MarkerGrowSeconds = 0.25f;
    private const float CongratulationDelay = 0.1f;
    private const float AfterMissionWait = 1;

    public void PlayAddIslandObjectFromInventorySequence(InventoryItem item, int objectGroup, int assetId, GridPoint cell, ObjectPlacedDelegate placed)
    {
        ActivePlaceMode = PlaceMode.PlacingFromInventory;
        (mObjectPlacedSuccessfullyDelegate, mActivePlaceInventoryItem) = (placed, item);
        StartRoutine(AddIslandObjectFromInventorySequence(objectGroup, assetId, cell));
    }

    public IEnumerator AddIslandObjectFromInventorySequence(int objectGroup, int assetId, GridPoint cell)
    {
        yield return Wait.Seconds(PopInDelay);

        StartPlaceIslandObjectFromInventory(objectGroup, assetId, cell);
        if (ActiveEditObject.Exists)
        {
            // The scale must be read before it is set to zero, as it is the size the tween grows
            // back to. The piece may be missing, since the placement stops early without an asset
            // or a scene.
            var scale = ActiveEditObject.Transform.LocalScale;
            ActiveEditObject.Transform.LocalScale = Vector3.Zero;
            ActiveEditObject.Transform.TweenLocalScale(scale, PopInSeconds).Eased(Ease.ElasticOut);
        }

        ScreensController.Instance.SetCloseButtonVisible(true);
        if (EditModeScreen.Instance.Exists)
            EditModeScreen.Instance.EditModeSetupComplete();
    }

    public void StartPlaceIslandObjectFromInventory(int objectGroup, int assetId, GridPoint cell)
    {
        (mMissionDialogueData, mMissionDialogueTarget) = (null, null);
        // Both resets come first: a mission from an earlier placement would still block cells, and
        // the piece and its footprint are built from this rotation.
        ActiveObjectRotation = 0;
        if (IslandObjectDataManager.GetIslandAssetData(assetId) is not { } asset || mActiveGridSceneManager is not { Exists: true } scene)
            return;

        ChooseMission(asset, scene);
        // Must run before the end cell is set, because it puts that cell back to (0, 0).
        InitialiseTemporaryPlacement(asset);
        (m_EndDragX, m_EndDragY) = (cell.x, cell.y);
        CurrentSelectedObjectPositions = GridSceneManager.GetOccupiedPositions(cell.x, cell.y, ActiveObjectRotation, ActiveIslandObjectData);
        if (ActiveEditObject.Exists)
            ActiveEditObject.Transform.LocalPosition = scene.GridToWorldLocal(cell.x, cell.y);
        ReplaceMaterialsWithTransparency();
        // Sets CurrentObjectDragPlacementValid, so it must come before the menu call that reads
        // it.
        UpdateEditGridMarkers();
        Menu?.SetPlaceValid(CurrentObjectDragPlacementValid, CurrentObjectDragPlacementValid && mMissionDialogueData is not null);
    }

    public void InitialiseTemporaryPlacement(IslandAssetData asset)
    {
        mActiveObjectId = asset.id;
        ActiveIslandObjectData = IslandObjectDataManager.GetDataForObject(asset.type);
        JoinedUpObjectActive = ActiveIslandObjectData?.joined_up ?? false;
        (m_StartDragX, m_StartDragY) = (-1, -1);
        // RecreateDynamicObject takes the start (-1, -1) as the sign of an object not yet on the
        // map, so the coordinates are set before the call.
        ActiveEditObject = RecreateDynamicObject(-1, -1);
        if (ActiveEditObject.Exists && mActiveMapSource is { } map)
            Menu?.ShowTileItemData(ActiveEditObject, map, asset.id, 0, instantly: false, hilightBuyButton: false,
                allowUpgrade: false, displayPlaceButton: true, displayPickupButton: false, displayThemeButton: false);
        (m_EndDragX, m_EndDragY) = (0, 0);
    }

    public void CreateMissionTargetMarker(Vector3 position, bool animate)
    {
        var marker = Resources.Load<SceneObject>(MissionTargetMarker).Instantiate(position + Vector3.Up * MarkerLift, Quaternion.Identity);
        if (animate)
        {
            marker.Transform.LocalScale = Vector3.Zero;
            marker.Transform.TweenLocalScale(1, MarkerGrowSeconds).Eased(Ease.QuadOut);
        }

        mMissionPlaceTargetMarkers.Add(marker);
    }

    public void DestroyMissionPlaceTargetMarkers()
    {
        mMissionPlaceTargetMarkers.ForEach(marker => marker.Destroy());
        mMissionPlaceTargetMarkers.Clear();
    }

    /// <summary>
    /// Does nothing on a bad spot, without a piece, or in another place mode, so a tap at the wrong
    /// moment stores nothing.
    /// </summary>
    public void ConfirmPlacement()
    {
        if (!CurrentObjectDragPlacementValid || !ActiveEditObject.Exists || ActivePlaceMode != PlaceMode.PlacingFromInventory)
            return;

        StoreObjectDataAtNewPosition();
        RefreshDetailsForEditObject(updateStartRef: true);
    }

    public IEnumerator CheckMissionComplete(float initialDelay, List<SaveTransaction> transactions)
    {
        if (initialDelay > 0)
            yield return Wait.Seconds(initialDelay);

        var complete = false;
        if (mMissionDialogueData is { } mission && mission.Requirement != DialogueRequirementType.ReqPlaceDecorationsFromMenu)
        {
            // The target is marked before the mission is refreshed, and the result is read after
            // both, so that it shows the outcome of this placement.
            if (mMissionDialogueTarget is { } target)
                DialogueManager.Instance.SetDialogueTargetComplete(mission, target, transactions);
            DialogueManager.Instance.RefreshForUpdatedMission(mission, ActiveEditObject, CongratulationDelay, transactions);
            complete = mission.SourceObject is { completed: true };
            yield return Wait.Seconds(AfterMissionWait);
        }
        else if (mMissionDialogueData is { } decorations)
        {
            // One object can fulfil several targets at the same cell. The search passes over
            // completed targets, so the loop relies on SetDialogueTargetComplete to mark the one
            // just found; otherwise the same index would come back.
            for (var index = OpenDecorationTargetAt(EndCell); index >= 0; index = OpenDecorationTargetAt(EndCell))
            {
                DialogueManager.Instance.SetDialogueTargetComplete(decorations, decorations.TargetObjects[index], transactions);
                complete = DialogueManager.Instance.RefreshForUpdatedMission(decorations, ActiveEditObject, CongratulationDelay, transactions);
                if (complete)
                    yield return Wait.Seconds(AfterMissionWait);
            }
        }

        (mMissionDialogueData, mMissionDialogueTarget) = (null, null);
        // Runs with or without a mission, so transactions that the caller put in the list are
        // handed over either way.
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        if (complete)
            ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
    }

    private void ChooseMission(IslandAssetData asset, GridSceneManager scene)
    {
        foreach (var mission in DialogueManager.Instance.GetAllActiveMissions())
        {
            // The first data entry is the wanted asset id; null or empty data fails the pattern. A
            // mission that TakeUpMission refuses is passed over, and the first one accepted ends
            // the search.
            if (mission.SourceObject is { completed: true } || mission.DialogueRequirementData is not [var wanted, ..] data || wanted != asset.id)
                continue;
            if (TakeUpMission(mission, data, asset, scene))
                return;
        }
    }

    private bool TakeUpMission(DialogueData mission, List<int> data, IslandAssetData asset, GridSceneManager scene)
    {
        switch (mission.Requirement)
        {
            case DialogueRequirementType.ReqPlaceIslandDecoration or DialogueRequirementType.ReqPlaceIslandBuilding:
                Serve(mission);
                // Data [40, 7, 9] marks the cells that the object covers from (7, 9) at rotation
                // 0. With too few entries or a negative data[1] the mission is still served, but
                // gets no marker.
                if (data.Count >= 3 && data[1] >= 0)
                {
                    var settings = IslandObjectDataManager.GetDataForObject(asset.type);
                    foreach (var cell in GridSceneManager.GetOccupiedPositions(data[1], data[2], 0, settings))
                        CreateMissionTargetMarker(scene.GridToWorld(cell), animate: true);
                }

                return true;
            case DialogueRequirementType.ReqConstructBuilding when mission.TargetObjects is [{ completed: false }, ..]:
                Serve(mission);
                return true;
            case DialogueRequirementType.ReqPlaceFurniture when ActiveRefuid != 0 && IsInsideBuilding(data):
                Serve(mission);
                if (data.Count >= 4 && data[1] >= 0)
                    CreateMissionTargetMarker(scene.GridToWorld(data[2], data[3]), animate: true);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Furniture goes only into the building that the mission names.</summary>
    private bool IsInsideBuilding(List<int> data)
    {
        if (data.Count < 2 || MasterMapDataManager.Instance.GetGridSceneManagerForSection(0) is not { Exists: true } outdoors)
            return false;
        // The building is found on the outdoor map by ActiveRefuid, and the item at its cell must
        // equal data[1]. Too little data or no outdoor scene counts as not inside.
        return outdoors.currentMapSource.FindUID(ActiveRefuid, out var cell) && outdoors.currentMapSource.GetTile(cell.x, cell.y).item == data[1];
    }

    private void Serve(DialogueData mission) => (mMissionDialogueData, mMissionDialogueTarget) = (mission, mission.TargetObjects.FirstOrDefault());
}
