namespace Quillhaven.Kelpmoor.Game.Hud.Markers;

/// <summary>The way in which an overlay on an island object comes and goes.</summary>
internal static class MarkerMotion
{
    private const float Seconds = 0.5f;

    public static void GrowIn(this Transform marker)
    {
        marker.LocalScale = Vector3.Zero;
        marker.TweenLocalScale(1, Seconds).Eased(Ease.QuadInOut);
    }

    public static Tween ShrinkAway(this Transform marker)
    {
        Tween.StopAll(marker);
        return marker.TweenLocalScale(0, Seconds).Eased(Ease.QuadInOut);
    }
}
