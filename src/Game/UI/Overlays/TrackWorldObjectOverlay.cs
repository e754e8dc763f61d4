namespace Quillhaven.Kelpmoor.Game.UI.Overlays;

/// <summary>Keeps its rectangle over a point in the world.</summary>
public class TrackWorldObjectOverlay : UIBehaviour
{
    private Vector3 mTargetWorldPos;

    public void SetTarget(Vector3 worldPosition) => mTargetWorldPos = worldPosition;

    protected override void OnLateUpdate() => RectTransform.PlaceOverWorldPoint(mTargetWorldPos);
}
