/*
 * Leads the player from a zone to a theme and on to a flying preview. ZoneSelected opens the theme
 * screen, whose choice reaches ThemeZoneSelected; behind the iris that shows the preview, starts
 * the camera and opens the confirm screen, which ends in ConfirmZoneTheme or CancelZoneTheme.
 * mSelectedMapZone is the zone to go back to, while mMapZoneData supplies the camera data and so
 * must be set before SetupPreviewCamera. The flight restarts itself after each leg and runs until
 * CancelPreviewCamera stops it.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Home.Restyling;

// Choosing a zone and a theme, and flying over the zone shown in that theme.
public sealed partial class HomeIslandRestyleObject
{
    private const float IrisSeconds = 0.5f;
    private const float PreviewLegSeconds = 10;
    private const float FocusSeconds = 0.5f;

    private MapZoneData? mSelectedMapZone, mMapZoneData;
    private int mCameraPreviewTransitionGroup;
    private float mCameraPreviewProgress;
    private Tween? mPreviewTween;

    /// <summary>How far along its current leg the preview camera is, 0 to 1; setting it moves the camera.</summary>
    public float CameraPreviewProgress
    {
        get => mCameraPreviewProgress;
        set
        {
            mCameraPreviewProgress = value;
            UpdatePreviewCamera();
        }
    }

    public int CameraPreviewGroup => mCameraPreviewTransitionGroup;

    /// <summary>
    /// Groups lie end to end, each vector taking three floats, so vector 2 of group 1 starts at
    /// NUM_FLOATS_FOR_CAMERA_PREVIEW + 6. The caller must pass a group that is complete, or the
    /// indexing throws.
    /// </summary>
    public static Vector3 GetPreviewGroupVector(List<float> floats, int group, int vector)
    {
        var at = NUM_FLOATS_FOR_CAMERA_PREVIEW * group + 3 * vector;
        return new Vector3(floats[at], floats[at + 1], floats[at + 2]);
    }

    /// <summary>
    /// CancelZoneTheme comes through here as well, which puts the state back to SelectTheme;
    /// without that, ThemeZoneSelected would ignore the next choice.
    /// </summary>
    public void ZoneSelected(MapZoneData zone)
    {
        mSelectedMapZone = zone;
        mRestyleState = RestyleState.SelectTheme;
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.ThemeZonePickThemeScreen,
            preShowAction: _ => ThemeZonePickThemeScreen.Instance.SetupForMapZoneData(mControlObject, zone, ThemeZoneSelected, SelectedThemeScreenClosed));
    }

    public void SelectedThemeScreenClosed()
    {
        mRestyleState = RestyleState.SelectZone;
        OpenZoneSelect(mSelectedMapZone?.id ?? FIRST_ZONE_ID);
    }

    public void ThemeZoneSelectScreenClosed() => SayGoodbye(styleBought: false);

    public void ThemeZoneSelected(MapZoneData zone, ThemesDataManager.ThemeZoneWrapper? theme)
    {
        // A choice that arrives after the state has moved on is dropped.
        if (mRestyleState != RestyleState.SelectTheme)
            return;

        mMapZoneData = zone;
        // A null theme stands for the zone's default look.
        var themeId = theme?.Data.id ?? (int)ThemesDataManager.eTheme.DEFAULT;
        ZoneThemeOptions.HideCurrencies();
        var iris = TransitionOverlayController.Instance;
        // The preview, camera and screen are switched in the callback of the closing iris, and the
        // iris opens again last, so the change happens out of sight.
        iris.TransitionOut(() =>
        {
            EditModeManager.Instance.ShowPreviewForTheme(themeId, zone);
            SetupPreviewCamera();
            mRestyleState = RestyleState.ConfirmRestyle;
            ScreensController.Instance.SelectScreen(ScreensController.ScreenType.ThemeZoneConfirmScreen,
                preShowAction: _ => ThemeZoneConfirmScreen.Instance.Setup(() => ConfirmZoneTheme(zone, theme), CancelZoneTheme));
            iris.TransitionIn(null, IrisSeconds);
        }, IrisSeconds);
    }

    public void CancelZoneTheme()
    {
        ZoneThemeOptions.HideCurrencies();
        var iris = TransitionOverlayController.Instance;
        iris.TransitionOut(() =>
        {
            // The flight is stopped before the preview goes, and then the theme screen opens again
            // for the same zone.
            CancelPreviewCamera(aimAtFocus: true);
            RemovePreview();
            if (mSelectedMapZone is { } zone)
                ZoneSelected(zone);
            iris.TransitionIn(null, IrisSeconds);
        }, IrisSeconds);
    }

    public void SetupPreviewCamera()
    {
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: true);
        (mCameraPreviewTransitionGroup, mCameraPreviewProgress) = (0, 0);
        // A zone without one complete group of camera floats gets a still view of its focal point
        // and no tween.
        if (PreviewGroups == 0)
        {
            SetCameraPositionForMapZoneFocus();
            return;
        }

        // Places the camera at the start of the first leg at once, before the tween gives its
        // first value.
        UpdatePreviewCamera();
        DoCameraTween();
    }

    public void CancelPreviewCamera(bool aimAtFocus)
    {
        mPreviewTween?.Stop();
        mPreviewTween = null;
        // SaveAndApplyThemeToZone passes false because the architect's next line moves the camera
        // to the dialogue position anyway.
        if (aimAtFocus)
            SetCameraPositionForMapZoneFocus();
    }

    /// <summary>
    /// Whole-number division ignores an incomplete last group, and a zone without positions has 0
    /// groups.
    /// </summary>
    private int PreviewGroups => (mMapZoneData?.preview_camera_positions?.Count ?? 0) / NUM_FLOATS_FOR_CAMERA_PREVIEW;

    private void OpenZoneSelect(int zoneId) => ScreensController.Instance.SelectScreen(ScreensController.ScreenType.ThemeZoneSelectScreen,
        preShowAction: _ => ThemeZoneSelectScreen.Instance.SetupForZoneShow(zoneId, ZoneSelected, ThemeZoneSelectScreenClosed));

    /// <summary>Flies one leg, then the next, round and round until the preview is cancelled.</summary>
    private void DoCameraTween()
    {
        mPreviewTween = Tween.To(this, () => CameraPreviewProgress, value => CameraPreviewProgress = value, 1, PreviewLegSeconds)
            .Eased(Ease.QuadInOut)
            .OnComplete(() =>
            {
                // This sets the field and not the property, because the property would move the
                // camera back to the start of the old leg before the group has changed.
                mCameraPreviewProgress = 0;
                // With three groups the legs run 0, 1, 2, 0. The test for 0 groups prevents a
                // division by zero.
                mCameraPreviewTransitionGroup = PreviewGroups > 0 ? (mCameraPreviewTransitionGroup + 1) % PreviewGroups : 0;
                DoCameraTween();
            });
    }

    private void UpdatePreviewCamera()
    {
        if (PreviewGroups == 0 || mMapZoneData?.preview_camera_positions is not { } floats)
            return;

        // The stored vectors are offsets from the world position of grid cell (0, 0).
        var origin = gridSceneManager.GridToWorld(0, 0);
        var group = mCameraPreviewTransitionGroup;
        Vector3 Along(int start, int end) =>
            origin + Vector3.Lerp(GetPreviewGroupVector(floats, group, start), GetPreviewGroupVector(floats, group, end), mCameraPreviewProgress);
        // Vectors 0 and 2 are the ends of the first path and 1 and 3 those of the second, both at
        // the same progress: at 0.25 each point is a quarter of the way along.
        BasicCameraController.Instance.SetManualCameraPosition(Along(0, 2), Along(1, 3));
    }

    private void SetCameraPositionForMapZoneFocus()
    {
        if (mMapZoneData is not { } zone)
            return;

        var focus = gridSceneManager.GridToWorld(zone.focal_grid_x, zone.focal_grid_y);
        var camera = BasicCameraController.Instance;
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: true);
        camera.AnimateManualCameraPositionTo(focus + new Vector3(zone.focal_camera_offset_x, zone.focal_camera_offset_y, zone.focal_camera_offset_z), focus, FocusSeconds);
    }

    private static void RemovePreview() => EditModeManager.Instance.RemovePreviewForTheme();
}
