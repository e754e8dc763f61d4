namespace Quillhaven.Kelpmoor.Game.Sea.Routes;

/// <summary>One side of one row of the course: a buoy, or an empty place that the lane highlight runs through.</summary>
public sealed class SeaPathMarker(SceneObject buoy, float distance, int row)
{
    private const float StartingScale = 0.01f, GrowSeconds = 0.5f;

    public SceneObject SceneObject { get; } = buoy;
    public float distanceAlongPath { get; } = distance;
    public int distanceIndex { get; } = row;
    public Vector3 InitialScale { get; } = buoy.Transform.LocalScale;
    public Quaternion StartRotation { get; } = buoy.Transform.LocalRotation;
    public bool IsVisible { get; private set; } = true;

    public void SetVisible(bool visible)
    {
        if (visible == IsVisible)
            return;

        IsVisible = visible;
        SceneObject.SetActive(visible);
        if (!visible)
            return;

        SceneObject.Transform.LocalScale = new(StartingScale);
        SceneObject.Transform.TweenLocalScale(InitialScale, GrowSeconds).Eased(Ease.QuadInOut);
    }
}
