namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

// A room fills the screen: the view is drawn in until the floor and the walls cover every edge, and is kept inside them.
public sealed partial class GridSceneInteractionController
{
    /// <summary>How much closer than the filling zoom a pinch may draw the view in a room.</summary>
    private const float RoomClosestShare = 0.75f;

    private bool IsInRoom =>
        ActiveGridSceneManager.Exists && ActiveGridSceneManager != MainGridSceneManager && Scene.ActiveGridType == MapSource.GridType.Building;

    /// <summary>The room that the view keeps inside: the interior of a building, while nothing is being edited.</summary>
    private RoomFraming? FramedRoom => IsInRoom && ActiveGameState != GameState.EditingScene ? RoomFraming.Of(Scene) : null;

    /// <summary>The zoom at which the view comes to rest in the active scene, for the regular camera's offset and turn in radians.</summary>
    private float SettledZoom(Vector3 offset, float rotation)
    {
        if (FramedRoom is not { } room)
            return 1;

        return room.ContainingZoom(BasicCameraController.OffsetOf(offset, rotation, 1), CameraRig.MainCamera.HalfSizeAt(1));
    }

    /// <summary>A room lets a pinch draw the view in, never out past where the room stops filling the screen.</summary>
    private void LimitZoomTo(float settled)
    {
        if (FramedRoom is null)
            LimitZoom(settled);
        else
            (MinZoom, MaxZoom) = (settled * RoomClosestShare, settled);
    }

    /// <summary>Edit mode sees the whole room at the usual zoom; leaving it fits the room again.</summary>
    private void FrameRoomForEditing(bool inEditMode, Vector3 offset, float rotation)
    {
        UpdateScrollBounds();
        if (!IsInRoom)
            return;

        if (inEditMode)
        {
            LimitZoom(BuildingZoomLevel);
            CameraRig.TransitionToZoom(BuildingZoomLevel, FadeSeconds);
        }
        else
        {
            RefitRoom(offset, rotation);
        }
    }

    /// <summary>After a resize or a change of view, the room is fitted again.</summary>
    private void RefitRoom(Vector3 offset, float rotation)
    {
        if (FramedRoom is null)
            return;

        LimitZoomTo(SettledZoom(offset, rotation));
        CameraRig.TransitionToZoom(Math.Clamp(CameraRig.cameraZoomOutMagnitude, MinZoom, MaxZoom), FadeSeconds);
    }
}
