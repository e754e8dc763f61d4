/*
 * Turns a chosen island into an offer: a route drawn on the map, a fuel price, a game and the
 * buttons that suit. SelectNavigationTarget starts it, and OfferJourney stores the destination on
 * which the price, the path and the game then depend. The button handlers act on that choice, and
 * ignore presses until the bar has come to rest. Sailing and charged airship flights leave from a
 * callback once the fuel is paid, while returning to the island costs nothing.
 */
using static Quillhaven.Kelpmoor.Game.UI.Widgets.KelpmoorCostButton;

namespace Quillhaven.Kelpmoor.Game.Sea.Journeys;

// What is on offer for the chosen island, and the buttons that leave for it.
public sealed partial class BoatSceneMenuController
{
    private const float ButtonSpacing = 125;
    private const float UnavailableAlpha = 0.5f;
    private const float PreviewHeight = 2;
    private const float CameraReturnSeconds = 0.7f;

    public required KelpmoorCostButton SailButton;
    public required KelpmoorCostButton AirshipButton;
    public required CanvasGroup AirshipButtonCanvasGroup;
    public required SceneObject ReturnToIslandButton;

    private SceneObject? mActivePathPreviewSplineObject;
    private Spline? mActivePathPreviewSpline;
    private float mActiveSplineLength;
    /// <summary>
    /// Set by OfferJourney; -1 until a first journey has been offered.
    /// </summary>
    private int mCurrentSelectedDestinationIslandId = -1;

    private static bool IsSmuggling =>
        DialogueManager.Instance.HasUncompletedMissionWithRequirement(DialogueRequirementType.ReqSmuggleItem);

    /// <summary>
    /// Worked out at each reading from the saved island and the chosen one, so it follows a change
    /// in either. It is 1 when either of them has no data.
    /// </summary>
    private int FuelCost =>
        MapDataManager.Instance.GetSeaObjectData(Save.IslandId) is { } start
        && MapDataManager.Instance.GetSeaObjectData(mCurrentSelectedDestinationIslandId) is { } end
            ? SeaPathManager.Instance.CalculateFuelCost(start, end)
            : 1;

    public void SelectNavigationTarget(SeaObjectData destination)
    {
        var isHere = destination.id == Save.IslandId;
        var smugglingTarget = FindSmugglingTarget();
        // If a smuggling mission names island 12 and the boat lies at 3, choosing 7 is refused,
        // but 12 and 3 itself pass.
        if (smugglingTarget is { } target && target != destination.id && !isHere)
        {
            var message = Translate("ui/smuggle_other_island").Replace("[TARGET]", MapDataManager.Instance.GetSeaObjectName(target));
            ErrorMessagePopup.Instance.Show(message, Sea.CancelNavigation);
            return;
        }

        Route.MovementLocked = false;
        if (ResumeScreen.Instance.Exists)
            ResumeScreen.Instance.Hide(0);
        Hud.SetButtonActive(false, 0);
        // A social island other than home gets no bar, though by now movement has been unlocked
        // and the menu button hidden.
        if (destination.object_type == SeaObjectType.SeaObjectSocialIsland && destination.id != MapDataManager.HomeIslandId)
            return;

        ShowBottomBar();
        ArrangeButtons(isHere);
        if (!isHere)
            OfferJourney(destination.id, smugglingTarget is not null);
        HideJourneyDetails();
        OfferCancelling();
    }

    public Spline? GetPathPreviewSpline() => mActivePathPreviewSpline;

    /// <summary>
    /// Clears the former preview first, so that one path is shown at a time. OfferJourney measures
    /// the returned spline to choose a game by its length.
    /// </summary>
    public Spline DisplaySeaPath(int startIslandId, int endIslandId)
    {
        RemovePathPreviewSpline();
        mActivePathPreviewSpline =
            SeaPathManager.CreateSpline(SeaPathManager.Instance.GetShortestPathForJourney(startIslandId, endIslandId));
        mActivePathPreviewSplineObject =
            Resources.Load<SceneObject>("Effects/SailingPathPreviewSpline").Instantiate(SeaSceneBuilder.Instance.Transform);
        mActivePathPreviewSplineObject.Transform.LocalPosition = Vector3.Up * PreviewHeight;
        var preview = mActivePathPreviewSplineObject.RequireComponent<SailingPathPreviewSpline>();
        preview.SetSailingPath(mActivePathPreviewSpline);
        preview.AnimateFromStart();
        return mActivePathPreviewSpline;
    }

    /// <summary>
    /// Destroys the drawn object but keeps the spline, so GetPathPreviewSpline still gives the last
    /// path afterwards.
    /// </summary>
    public void RemovePathPreviewSpline()
    {
        if (mActivePathPreviewSplineObject.Exists)
            mActivePathPreviewSplineObject.Destroy();
    }

    /// <summary>
    /// Needs the bar at rest, a docked boat and a chosen game; otherwise the press is ignored
    /// without a message.
    /// </summary>
    public void ButtonPressed_Sail()
    {
        if (!mBottomBarVisible || Save.GetActiveJourneyState() != JourneyState.DockedByIsland
            || mActiveSailingMiniGame is not { } miniGame)
            return;

        // A full inventory matters just for games that give a prize, so a run without one skips
        // the question.
        if (DoesMinigameGivePrize(miniGame.courseType)
            && !InventoryManager.Instance.IsSpaceInInventory(InventoryManager.CREW_INVENTORY_INDEX))
            ConfirmationPopup.Instance.Show(Translate("ui/sailing_inventory_full"), Sail);
        else
            Sail(true);

        // Takes a bool so that it can serve as the popup's answer; when there is nothing to ask,
        // it is called with true directly.
        void Sail(bool isConfirmed)
        {
            if (!isConfirmed)
                return;

            // Clears mBottomBarVisible at once, so from here a second press is ignored.
            HideDetails(showMainMenuButton: false);
            // The fuel may have to be bought first, so the departure waits in the callback and the
            // path stays on the map until then. If the player declines, the callback does not run.
            PayFuelThen(() =>
            {
                RemovePathPreviewSpline();
                Sea.GetReadyForSailing(miniGame);
            });
        }
    }

    public void ButtonPressed_Airship()
    {
        if (!mBottomBarVisible)
            return;

        // A locked airship gives the hint, even during a smuggling run; the smuggling message is
        // for one that is unlocked.
        if (!MapDataManager.Instance.AirshipUnlocked || IsSmuggling)
        {
            Refuse(MapDataManager.Instance.AirshipUnlocked ? "ui/smuggling_active_no_airship" : "ui/airship_hint");
            return;
        }

        HideDetails(showMainMenuButton: false);
        RemovePathPreviewSpline();
        // Free flights bypass PayFuelThen, so an empty tank does not hold them up.
        if (GameState.AirshipTravelFree)
            Sea.InitialiseAirshipJourney(false);
        else
            PayFuelThen(() => Sea.InitialiseAirshipJourney(false));
    }

    public void ButtonPressed_ReturnToIsland()
    {
        if (!mBottomBarVisible)
            return;

        Sea.ReturnToLastVisitedIsland();
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, CameraReturnSeconds);
        HideDetails(showMainMenuButton: false);
    }

    /// <summary>
    /// Reads the first entry of the first such mission, and does not consult later ones. No
    /// mission, or one without data, gives null.
    /// </summary>
    private static int? FindSmugglingTarget() =>
        DialogueManager.Instance.GetAllActiveMissionsWithRequirements([DialogueRequirementType.ReqSmuggleItem])
            is [{ DialogueRequirementData: [var island, ..] }, ..] ? island : null;

    private void ArrangeButtons(bool isHere)
    {
        (SceneObject Button, bool IsShown)[] buttons =
        [
            (ReturnToIslandButton, isHere),
            (SwitchSailingButton.SceneObject, !isHere && MapDataManager.Instance.IsActiveRegion(MapDataManager.FirstUnlockSeaRegion)),
            (SailButton.SceneObject, !isHere),
            (AirshipButton.SceneObject, !isHere),
        ];
        // Centres the row on zero. Three buttons start at -(3 - 1) * 125 / 2 = -125 and stand at
        // -125, 0 and 125; two stand at -62.5 and 62.5, and a lone one at 0.
        var x = -(buttons.Count(entry => entry.IsShown) - 1) * ButtonSpacing / 2;
        foreach (var (button, isShown) in buttons)
        {
            button.SetActive(isShown);
            button.RequireComponent<RectTransform>().AnchoredPosition = new(x, 0);
            // A hidden button takes no room: x stays where it is for the next one shown.
            x += isShown ? ButtonSpacing : 0;
        }

        MinigameDetails.SetActive(!isHere);
    }

    /// <summary>
    /// The order counts: FuelCost and ChooseMinigame read the destination id, and ChooseMinigame
    /// also needs the path length measured just before it.
    /// </summary>
    private void OfferJourney(int destinationId, bool isSmuggling)
    {
        mCurrentSelectedDestinationIslandId = destinationId;
        SailButton.Setup(CostType.Energy, FuelCost);
        OfferAirship(!isSmuggling && MapDataManager.Instance.AirshipUnlocked);
        RefreshWatchAdvertOption();
        mActiveSplineLength = GeometryUtils.CalculateSplineLength(DisplaySeaPath(Save.IslandId, destinationId));
        ChooseMinigame(isSmuggling);
    }

    private void OfferAirship(bool isAvailable)
    {
        // Free and unavailable flights both show no price; the label and the fading tell them
        // apart.
        var isCharged = isAvailable && !GameState.AirshipTravelFree;
        AirshipButton.Setup(isCharged ? CostType.Energy : CostType.None, isCharged ? FuelCost : 0);
        AirshipButton.LabelText = Translate(isAvailable ? "ui/skip_sailing" : "ui/skip_sailing_unavailable");
        AirshipButton.SetButtonEnabled(isAvailable);
        AirshipButtonCanvasGroup.Alpha = isAvailable ? 1 : UnavailableAlpha;
    }
}
