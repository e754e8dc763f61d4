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
}
