/*
 * Walks a ring of restylable zones and reports the one the player settles on. SetupForZoneShow
 * loads the valid ids and must come first, since SetZoneIndex, which every change of zone goes
 * through, looks the zone up in that list. The zone found there is what ZoneButtonPressed hands to
 * the caller.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Restyling;

/// <summary>Steps through the zones of the home island that can be restyled, flying the camera to each.</summary>
public sealed class ThemeZoneSelectScreen : AbstractScreen<ThemeZoneSelectScreen>
{
    private const float CameraStateSeconds = 0.7f;
    private const float CameraMoveSeconds = 0.5f;

    public required Text _AreaButtonText;

    private int mCurrentZoneIndex;
    private MapZoneData? mCurrentMapZoneData;
    private Action<MapZoneData> mZoneDataSelected = _ => { };

    public List<int> ValidZoneIds { get; private set; } = [];

    public MapZoneData? CurrentZone => mCurrentMapZoneData;

    /// <summary>
    /// A null callback leaves the earlier one in place. The ids are read afresh at each call,
    /// before the starting index is sought among them.
    /// </summary>
    public void SetupForZoneShow(int zoneId, Action<MapZoneData>? zoneChosen, Action? cancelled)
    {
        ValidZoneIds = ThemesDataManager.Instance.GetValidMapZoneIDs();
        if (zoneChosen is not null)
            mZoneDataSelected = zoneChosen;
        if (cancelled is not null)
            SetCloseScreenListener(OnceOnly(cancelled));

        // A zone that can no longer be restyled is passed over for the first that can.
        SetZoneIndex(Math.Max(ValidZoneIds.IndexOf(zoneId), 0));
    }

    public void SetZoneIndex(int index)
    {
        mCurrentZoneIndex = index;
        // An index past the end, such as 0 in an empty list, leaves no current zone: the camera
        // and label stay as they were and the zone button does nothing.
        mCurrentMapZoneData = index < ValidZoneIds.Count ? ThemesDataManager.Instance.GetMapZoneData(ValidZoneIds[index]) : null;
        if (mCurrentMapZoneData is not { } zone)
            return;

        SetCameraToZone(zone);
        _AreaButtonText.Value = TranslationsDataManager.GetKeyValue(zone.title_key ?? "");
    }

    public void NextZoneButtonPressed()
    {
        // Wraps from the last zone to the first: with 3 zones, index 2 gives 3 % 3 = 0. The count
        // is tested because a remainder by zero would throw.
        if (ValidZoneIds.Count > 0)
            SetZoneIndex((mCurrentZoneIndex + 1) % ValidZoneIds.Count);
    }

    public void PreviousZoneButtonPressed()
    {
        // Wraps the other way: with 3 zones, index 0 goes to 2.
        if (ValidZoneIds.Count > 0)
            SetZoneIndex(mCurrentZoneIndex - 1 < 0 ? ValidZoneIds.Count - 1 : mCurrentZoneIndex - 1);
    }

    public void ZoneButtonPressed()
    {
        if (mCurrentMapZoneData is { } zone)
            mZoneDataSelected(zone);
    }

    /// <summary>
    /// Needs no instance of this screen, so other code can use it to show a zone. Without a zone or
    /// an active scene the camera is left alone.
    /// </summary>
    public static void SetCameraToZone(MapZoneData? zone)
    {
        if (zone is null || GridSceneInteractionController.Instance.ActiveGridSceneManager is not { Exists: true } scene)
            return;

        var focus = scene.GridToWorld(zone.focal_grid_x, zone.focal_grid_y);
        var camera = BasicCameraController.Instance;
        // The camera is put in its manual state first, then moved to the zone's focal point plus
        // the zone's own offset. The state change is given 0.7 seconds and the move 0.5.
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, CameraStateSeconds, Ease.QuadInOut);
        camera.AnimateManualCameraPositionTo(focus + new Vector3(zone.focal_camera_offset_x, zone.focal_camera_offset_y, zone.focal_camera_offset_z), focus, CameraMoveSeconds);
    }

    /// <summary>A close listener that is spent by its first call.</summary>
    public Action OnceOnly(Action listener) => () =>
    {
        // Cleared before the listener runs, so a listener that closes the screen does not call
        // itself again.
        SetCloseScreenListener(() => { });
        listener();
    };

    protected override void OnStarted()
    {
        base.OnStarted();
        Ready();
    }
}
