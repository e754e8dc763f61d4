namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

// The shift's view: straight on to the room, drawn in until the room fills the screen whatever its shape, and kept from looking past
// the walls. The room is framed again every frame, so a window resized or turned mid-shift keeps the same straight view.
public sealed partial class RestaurantHurryObject
{
    private const float ShiftCameraTurn = 0;

    private RoomFraming mRoomFraming;
    private bool mFramingRoom;

    private void StartFramingRoom()
    {
        mRoomFraming = RoomFraming.Of(gridSceneManager);
        mFramingRoom = true;
        BasicCameraController.Instance.FrameRoom(mRoomFraming);
        FrameRoom();
    }

    private void StopFramingRoom()
    {
        mFramingRoom = false;
        GridSceneInteractionController.Instance.UpdateScrollBounds();
    }

    private void FrameRoom()
    {
        var camera = BasicCameraController.Instance;
        camera.cameraMultitouchRotation = ShiftCameraTurn;
        var centre = camera.CameraCenterLookAtPosition;
        var (offset, halfView) = (camera.OffsetAtZoom(1), camera.MainCamera.HalfSizeAt(1));
        camera.cameraZoomOutMagnitude = mRoomFraming.FittingZoom(offset, halfView, centre.Y);
        camera.CameraCenterLookAtPosition = mRoomFraming.Clamp(centre, offset, halfView, camera.cameraZoomOutMagnitude);
    }

    /// <summary>
    /// The nearest point to look at that keeps the view inside the room. It stays at the height looked at now, so that the view is not
    /// drawn in and out as it pans.
    /// </summary>
    private Vector3 InsideRoomView(Vector3 lookAt)
    {
        if (!mFramingRoom)
            return lookAt;

        var camera = BasicCameraController.Instance;
        var height = camera.CameraCenterLookAtPosition.Y;
        var (min, max) = mRoomFraming.CentreBounds(camera.OffsetAtZoom(1), camera.MainCamera.HalfSizeAt(1), camera.cameraZoomOutMagnitude, height);
        return Vector3.Clamp(lookAt.WithY(height), min, max);
    }
}
