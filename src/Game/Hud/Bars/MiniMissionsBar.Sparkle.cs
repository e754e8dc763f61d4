namespace Quillhaven.Kelpmoor.Game.Hud.Bars;

// The sparkles over a highlighted item: making them as the item was highlighted took a frame of 3 KB, so an island makes one burst
// under its arrival's cover, and lends it to one highlight at a time.
public sealed partial class MiniMissionsBar
{
    private const string SparkleTemplate = "Effects/UGUIHilightParticlesSelfDestruct";

    private const CameraObjectOverlayManager.TrackingFlags SparkleTracking =
        CameraObjectOverlayManager.TrackingFlags.POSITION_XY | CameraObjectOverlayManager.TrackingFlags.SCALE;

    /// <summary>Longer than the highlight's sparkles live.</summary>
    private const float SparkleSeconds = 2;

    /// <summary>Switched off while it is free. It lives with the island's scene, as a burst made in play did.</summary>
    private SceneObject? mSparkle;

    /// <summary>The burst's size and scale as made, measured as tracking a new burst measures it.</summary>
    private Bounds? mSparkleBounds;
    private Vector3 mSparkleScale = Vector3.One;
    private Action? mTakeBackSparkle;

    /// <summary>Makes the island's burst, under the cover of its arrival: it plays there for a frame, unseen.</summary>
    public void ReadySparkle()
    {
        var overlay = CameraObjectOverlayManager.Instance;
        if (mSparkle.Exists || !overlay.Exists)
            return;

        var sparkle = Resources.Load<SceneObject>(SparkleTemplate).Instantiate();
        mSparkleScale = sparkle.Transform.LocalScale;
        mSparkleBounds = overlay.TrackObject(sparkle, RectTransform, SparkleTracking);
        overlay.StopTrackingObject(sparkle);
        sparkle.SetActive(false);
        mTakeBackSparkle ??= TakeBackSparkle;
        mSparkle = sparkle;
    }

    /// <returns>False when there is no free burst of the island's, and one must be made.</returns>
    private bool TryLendSparkle(RectTransform over)
    {
        var overlay = CameraObjectOverlayManager.Instance;
        if (!mSparkle.Exists || mSparkle.ActiveSelf || mTakeBackSparkle is null)
            return false;
        // As for a burst made now: a rectangle that already has an object over it gets none.
        if (overlay.IsTrackingOver(over))
            return true;

        (mSparkle.Transform.LocalPosition, mSparkle.Transform.LocalScale) = (Vector3.Zero, mSparkleScale);
        mSparkle.SetActive(true);
        overlay.TrackObject(mSparkle, over, SparkleTracking, forcedBounds: mSparkleBounds);
        Invoke(mTakeBackSparkle, SparkleSeconds);
        return true;
    }

    private void TakeBackSparkle()
    {
        if (!mSparkle.Exists)
            return;
        CameraObjectOverlayManager.Instance.StopTrackingObject(mSparkle);
        mSparkle.SetActive(false);
    }
}
