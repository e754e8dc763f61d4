namespace Quillhaven.Kelpmoor.Game.Island.Play.Paths;

/// <summary>The ring on the ground where the party is headed.</summary>
public sealed class GridSceneWalkMarkerController : Component
{
    private const float ShownScale = 0.4f, HiddenScale = 0.001f;

    public bool markerVisible { get; private set; }

    public static void SpringUp(Transform marker)
    {
        marker.LocalScale = Vector3.Zero;
        marker.TweenLocalScale(ShownScale, 1).Eased(Ease.ElasticOut);
    }

    public static Tween Shrink(Transform marker) => marker.TweenLocalScale(HiddenScale, 0.25f).Eased(Ease.QuadOut);

    public void HilightPosition(Vector3 localPosition)
    {
        (Transform.LocalPosition, Transform.LocalRotation) = (localPosition, Quaternion.Identity);
        markerVisible = true;
        RefreshDisplay();
        Tween.StopAll(Transform);
        SpringUp(Transform);
        GetComponent<AudioSource>()?.Play();
    }

    public void Hide()
    {
        markerVisible = false;
        Tween.StopAll(Transform);
        Shrink(Transform).OnComplete(RefreshDisplay);
    }

    protected override void OnCreated() => RefreshDisplay();

    private void RefreshDisplay() => GetComponent<MeshRenderer>()?.Enabled = markerVisible;
}
