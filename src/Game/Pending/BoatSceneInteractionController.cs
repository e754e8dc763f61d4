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
}
