/*
 * Shows what waits to the left, to the right and behind, relative to the way the camera faces.
 * SetTargetAngleData supplies the groups by absolute angle and ShowCurrentTargets the forward
 * angle; either call refreshes the markers through UpdateCurrentTargetData. The button handlers
 * only ask the minigame controller to turn, so the markers keep their directions until
 * ShowCurrentTargets brings the new angle.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>The buttons that turn the camera a quarter round the boat, each with a marker of what waits that way.</summary>
public sealed partial class SailingTurnControls : UIBehaviour
{
    /// <summary>Seconds before a group comes up from which its marker pulses.</summary>
    public const float TIME_FOR_COMING_SOON = 3;

    private const int Markers = 3;

    public required RectTransform m_SafeArea;
    public required SailingTurnTargetMarker LeftTargetMarker, RightTargetMarker, BehindTargetMarker;

    /// <summary>
    /// Keys are matched exactly against angles from 0 to 359, so a group stored under -90 would not
    /// be found under 270. The caller's dictionary itself is held, not a copy.
    /// </summary>
    private Dictionary<int, TargetGroupsAtAngle>? mTargetGroupsAtAngles;
    private int mForwardAngle;
    private ControlType mControlType = ControlType.ONLY_SHOW_DIRECTIONS_OF_TARGETS;

    public enum ControlType
    {
        ONLY_SHOW_DIRECTIONS_OF_TARGETS,
        JUST_LEFT_AND_RIGHT,
    }

    /// <summary>
    /// The remainder keeps the sign of a negative angle, hence the added 360 and the second
    /// remainder: -90 becomes 270, and 450 becomes 90.
    /// </summary>
    public static int CorrectAngleTo360(int angle) => (angle % 360 + 360) % 360;

    public static int GetLeftAngle(int viewingAngle) => CorrectAngleTo360(viewingAngle - 90);

    public static int GetRightAngle(int viewingAngle) => CorrectAngleTo360(viewingAngle + 90);

    public static int GetBehindAngle(int viewingAngle) => CorrectAngleTo360(viewingAngle + 180);

    public void ButtonPressed_Left() => SailingActivityController.Instance.MinigameController?.RotateCameraLeft();

    public void ButtonPressed_Right() => SailingActivityController.Instance.MinigameController?.RotateCameraRight();

    public void ButtonPressed_Behind() => SailingActivityController.Instance.MinigameController?.RotateCameraBehind();

    public void SetTargetAngleData(Dictionary<int, TargetGroupsAtAngle> targetGroupsAtAngles)
    {
        mTargetGroupsAtAngles = targetGroupsAtAngles;
        UpdateCurrentTargetData();
    }

    public void ShowCurrentTargets(int forwardAngle)
    {
        mForwardAngle = CorrectAngleTo360(forwardAngle);
        UpdateCurrentTargetData();
    }

    /// <summary>The markers stay as they are while the camera turns.</summary>
    public void HideCurrentTargets() { }

    public void Show() { }

    /// <summary>
    /// Redraws nothing by itself; the new type counts from the next update of the markers.
    /// </summary>
    public void SetControlType(ControlType controlType) => mControlType = controlType;

    public void PrintTargetData(string desc, int angle)
    {
        if (mTargetGroupsAtAngles?.GetValueOrDefault(angle) is not { } entry)
            return;

        var soon = entry.ComingSoon ? $" comingSoon {entry.TimeUntilComingSoon.ToString(System.Globalization.CultureInfo.InvariantCulture)}" : "";
        Debug.Log($"{desc} Angle = {angle}{soon} NumActive = {entry.NumActive}");
    }

    /// <summary>The controls are made as the course is built; a marker's slide, its pulse and their ends then allocate nothing in play.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        // The type pairs must match what the markers tween: a Vector2 position on the
        // RectTransform and a Vector3 scale on the Transform.
        Tween.Reserve<RectTransform, Vector2>(Markers);
        Tween.Reserve<Transform, Vector3>(Markers);
        Tween.Reserve<SailingTurnTargetMarker, float>(0);
    }

    protected override void OnStarted() => RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);

    protected override void OnSizeChanged() => RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);

    private void UpdateCurrentTargetData()
    {
        if (mControlType == ControlType.JUST_LEFT_AND_RIGHT)
        {
            // One target with all its time left brings the marker out with a full fill, whatever
            // the group data says.
            LeftTargetMarker.ActiveTargets(1, 1);
            RightTargetMarker.ActiveTargets(1, 1);
            BehindTargetMarker.Hide(instant: false);
            return;
        }

        // With a forward angle of 0, left looks up 270, right 90 and behind 180.
        UpdateTargetMarker(LeftTargetMarker, GetLeftAngle(mForwardAngle));
        UpdateTargetMarker(RightTargetMarker, GetRightAngle(mForwardAngle));
        UpdateTargetMarker(BehindTargetMarker, GetBehindAngle(mForwardAngle));
    }

    private void UpdateTargetMarker(SailingTurnTargetMarker marker, int angle)
    {
        if (!marker.Exists)
            return;

        // A direction without an entry hides its marker. An entry with no active groups only
        // empties the fill, and does not slide the marker away.
        if (mTargetGroupsAtAngles?.GetValueOrDefault(angle) is not { } entry)
        {
            marker.Hide(instant: false);
            return;
        }

        marker.ActiveTargets(entry.NumActive, entry.LowestPercentageLeftOfActive);
        // ComingSoon also brings the marker out, so a group due in 2.5 seconds shows with an empty
        // fill even when none is active yet.
        if (entry is { ComingSoon: true, TimeUntilComingSoon: <= TIME_FOR_COMING_SOON })
            marker.ComingSoon();
    }
}
