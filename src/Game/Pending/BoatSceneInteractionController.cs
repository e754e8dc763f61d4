namespace Quillhaven.Kelpmoor.Game.Sea;

public partial class BoatSceneInteractionController : SingletonComponent<BoatSceneInteractionController>
{
    public Collider? BoatCollider;

    public BoatCameraMode ActiveBoatCameraMode;

    public enum BoatCameraMode
    {
        BoatZoomLevel,
        SeaZoomLevelNear,
        Intro,
    }

    public bool InteractionEnabled = true;

    public void ClearItemZoom(bool resetCameraPositionToBoat, float transitionTime) { }
    public SceneObject SeaScaleObject => SceneObject;

    public Vector3 CurrentBoatOffset => Vector3.Zero;

    public bool zoomedInOnItem;

    public enum MapState { Idle, SailingMode }

    public enum InteractionState { FreePanning, IslandMenu, PlayingAirshipSequence }

    public InteractionState GetInteractionState() => InteractionState.FreePanning;

    public void SetMapState(MapState state) { }

    public void ResetBoatMotionController() { }

    public void PlayJourneyToFarIsland(SocialUserData friend) { }

    public void ResetForRestart() { }
}
