/*
 * Starts airship journeys, which all pass through InitialiseAirshipJourney: called directly for
 * the chosen target, from PlayJourneyToFarIsland for a friend's island, or from
 * UseAirshipToSkipJourney after the camera has climbed. It picks the destination, changes the
 * interaction state, clears the zoom and the active route, and hands the boat to the airship a
 * frame later. The two Aim methods do more than return a point: they also set the camera offset,
 * log the journey and update the game state, so call them once per journey.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Sea.Journeys;

// Journeys by air: from the menu instead of sailing, in the middle of a journey to skip the rest, and to a friend's island off the map.
public sealed partial class BoatSceneInteractionController
{
    private const float AirshipCameraSeconds = 0.7f, SkipClimbSeconds = 0.75f, SkipPauseSeconds = 1;

    /// <summary>A friend's island off the map lies this way, beyond the clouds.</summary>
    private static readonly Vector3 FarAwayIslandPosition = new(0, 0, 200);

    private static AirShipController Airship => AirShipController.Instance;

    public void InitialiseAirshipJourney(bool farAwayIsland)
    {
        Markers.RemoveAllMarkers();
        var destination = farAwayIsland ? AimForFarAwayIsland() : AimForJourneyTarget();
        // Null means a local journey without a target; the interaction state and the route are
        // then left as they were.
        if (destination is not { } point)
            return;

        ActiveInteractionState = InteractionState.PlayingAirshipSequence;
        ClearItemZoom(resetCameraPositionToBoat: true, AirshipCameraSeconds);
        // The destination is already held as a plain point, so the airship does not depend on the
        // route cleared here.
        Route.ClearActiveJourney();
        StartRoutine(CallAirship(point, farAwayIsland));
    }

    public void PlayJourneyToFarIsland(SocialUserData friend)
    {
        // The far journey flies to a fixed position and does not read the target, so an earlier
        // choice is dropped.
        JourneyTarget = null;
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, AirshipCameraSeconds);
        InitialiseAirshipJourney(farAwayIsland: true);
    }

    public void UseAirshipToSkipJourney()
    {
        TransparentObjectManager.Instance.RemoveAllTransparentEffects(true);
        MainMenuController.Instance.SetButtonActive(false, 0);
        StartRoutine(SkipByAirship());
    }

    public void SetupLocalAirshipJourneyCameraOffset() => CameraRig.CameraOffsetPosition = MapCameraOffset;

    private Vector3? AimForFarAwayIsland()
    {
        SetupLocalAirshipJourneyCameraOffset();
        GameStateManager.Instance.ActiveIslandType = GameStateManager.IslandType.SocialIslandFar;
        AnalyticsManager.LogEventWithParameters("SocialIslandVisit", []);
        return FarAwayIslandPosition;
    }

    private Vector3? AimForJourneyTarget()
    {
        if (JourneyTarget is not { } target)
            return null;

        LoadSocialDataIfNeeded();
        SetupLocalAirshipJourneyCameraOffset();
        AnalyticsManager.LogEventWithParameters("Journey", new()
        {
            ["Transport"] = "Airship",
            ["Start"] = MapDataManager.Instance.GetSeaObjectNameForAnalytics(Save.IslandId),
            ["End"] = MapDataManager.Instance.GetSeaObjectNameForAnalytics(target.IslandId),
        });
        GameStateManager.Instance.SetIslandLevelData(target);
        return target.Transform.Position;
    }

    private IEnumerator CallAirship(Vector3 destination, bool farAwayIsland)
    {
        // Lets a frame pass between the changes made by InitialiseAirshipJourney and the start of
        // the flight.
        yield return null;
        Airship.TransportBoatTo(activeBoat, destination, farAwayIsland);
    }

    private IEnumerator SkipByAirship()
    {
        CameraRig.CameraCenterLookAtPosition = Vector3.Zero;
        AnimateZoomToLevel(MinZoom, AirshipCameraSeconds);
        CameraRig.AnimateCameraOffsetTo(MapCameraOffset, AirshipCameraSeconds);
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, false, AirshipCameraSeconds);
        Route.PrepareForAirship();
        Map.ScaleDownAllSmallSeaObjects();
        // The camera offset is already on its way to MapCameraOffset from the call above, so the
        // zoom out is told to leave it alone.
        DoZoomOut(slow: false, time: SkipClimbSeconds, ignoreOffsetAnimation: true);
        // The pause of 1 second outlasts the 0.7 second camera moves and the 0.75 second climb, so
        // they end before the journey begins its own camera changes.
        yield return Wait.Seconds(SkipPauseSeconds);
        // Reads JourneyTarget only now, so the target must still be set when the pause ends, or no
        // airship is called.
        InitialiseAirshipJourney(farAwayIsland: false);
    }
}
