using static Quillhaven.Kelpmoor.Game.Sea.Journeys.BoatSceneInteractionController;

namespace Quillhaven.Kelpmoor.Game.Foundation.Motions;

/// <summary>Turns an island's clouds to the camera while it follows the boat, and back as they were made on the sea map.</summary>
public sealed class RotateToFaceCameraIslandClouds : OnScreenEffect
{
    private Quaternion originalOrientation;

    protected override void OnStarted()
    {
        base.OnStarted();
        originalOrientation = Transform.LocalRotation;
    }

    protected override void Animate()
    {
        if (!BoatSceneInteractionController.Instance.Exists)
            return;

        var mode = BoatSceneInteractionController.Instance.ActiveBoatCameraMode;
        if (mode == BoatCameraMode.BoatZoomLevel)
            TurnUprightTowards(MainCamera);
        else if (mode == BoatCameraMode.SeaZoomLevelNear)
            Transform.LocalRotation = originalOrientation;
    }
}
